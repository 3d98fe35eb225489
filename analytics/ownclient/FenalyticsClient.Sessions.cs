namespace Airlift.Analytics;

// Sessions and play time. A session is a run, or what follows a long absence within one.
public abstract partial class FenalyticsClient
{
    private const int SessionTimeoutSeconds = 600;
    private const int NoFocusLoss = -1;

    private double totalPlayTime;
    private double currentSessionTime;
    private bool _hasReportedFirstSession;
    private bool _hasFlushedForAbsence;

    /// <summary>The timer leaves out absences only from its first use on, and the client may start after one.</summary>
    [StartHook(StartPhase.AfterFirstScene)]
    internal static void StartPlayClock() => GameTimer.GetTime();

    private static void UpdateSessionData(bool forceRenew)
    {
        var record = Record;
        record.nb_sessions++;
        record.lastSessionDate = record.currentSessionDate;
        record.currentSessionDate = GetCurrentUtcDateTime();
        Run.sessionId = NewId();
        if (forceRenew)
            ResetPlayTime();
    }

    private static void ResetPlayTime()
    {
        Run.timeOfPreviousVirtualSessions = GameTimer.GetTime();
        Run.lastTimeRecordedSpentOnCurrentSession = 0;
    }

    private void UpdatePlayTime()
    {
        var run = Run;
        currentSessionTime = GameTimer.GetTime() - run.timeOfPreviousVirtualSessions;
        totalPlayTime += currentSessionTime - run.lastTimeRecordedSpentOnCurrentSession;
        run.lastTimeRecordedSpentOnCurrentSession = currentSessionTime;
    }

    private int GetTotalPlayTime()
    {
        UpdatePlayTime();
        return (int)totalPlayTime;
    }

    private int GetSessionPlayTime()
    {
        UpdatePlayTime();
        return (int)currentSessionTime;
    }

    private void OnServicesManagerInitialized()
    {
        // The registry raises its event again after each reset, which is no new session.
        ServicesManagerEvents.OnServicesInitialized -= OnServicesManagerInitialized;
        analyticsCenter.SetUserProperty("init", null, [Name]).HandleBackgroundException();
        ReportFirstSession();
    }

    private void OnAppFocusChanged(bool focusIsOn)
    {
        var run = Run;
        if (!focusIsOn)
        {
            // The game may end before the other services are up.
            ReportFirstSession();
            analyticsCenter.SendGamePlayEvent("lose_focus");
            run.lostFocusTsInSeconds = GetCurrentUtcTimestampInSeconds();
            FlushBatching();
            _hasFlushedForAbsence = true;
            return;
        }

        _hasFlushedForAbsence = false;
        if (run.lostFocusTsInSeconds == NoFocusLoss)
            return;

        if (GetCurrentUtcTimestampInSeconds() - run.lostFocusTsInSeconds >= SessionTimeoutSeconds)
            RenewSession();
        analyticsCenter.SendGamePlayEvent("gain_focus");
    }

    private void RenewSession()
    {
        if (debugLogEvents)
        {
            EngineLog.Info(
                "Updating the Fenalytics session_id because the app was on background for more than 10 min.");
        }

        UpdateSessionData(forceRenew: true);
        SendSessionStart();
        Run.lostFocusTsInSeconds = NoFocusLoss;
    }

    private void ReportFirstSession()
    {
        if (_hasReportedFirstSession)
            return;

        _hasReportedFirstSession = true;
        SendSessionStart();
    }

    private void SendSessionStart() => analyticsCenter.SendEvent(Keys.INIT_EVENT_NAME, [Name]);

    private sealed partial class State
    {
        public string? sessionId;
        public int lostFocusTsInSeconds = NoFocusLoss;
        public double lastTimeRecordedSpentOnCurrentSession;

        /// <summary>The play clock at the start of the current session.</summary>
        public double timeOfPreviousVirtualSessions;
    }
}
