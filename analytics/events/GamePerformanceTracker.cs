/*
 * Sorts each frame into one of four speed classes and turns the counts into averages and shares
 * per context. The first SetNewContext creates an Updater, which passes the length of every frame
 * to OnUpdate. Each later call collects the figures of the running context, resets the counters
 * for the new one and then sends the report. All of it shares the run's state.
 */
namespace Airlift.Analytics;

/// <summary>Measures the frame rate of a named context, and reports it when the next context begins.</summary>
public static class GamePerformanceTracker
{
    private const string EVENT_NAME = "game_performance";

    private const float FastFrameSeconds = 1f / 60;
    private const float RegularFrameSeconds = 1f / 25;
    private const float SlowFrameSeconds = 1f / 15;

    private static State Run => PerRun<State>.Value;

    /// <summary>The first call starts the measuring, and has nothing to report.</summary>
    public static void SetNewContext(string newContext)
    {
        float now = GameTimer.GetTime();
        int frame = Run._totalFrameCount;
        if (!Run._hasInitialized)
        {
            Init();
            StartNewContext(newContext, now, frame);
            return;
        }

        // The figures must be taken before StartNewContext, which zeroes the class counters and
        // moves the starting point.
        var report = CollectDataForCurrentContext(now, frame);
        StartNewContext(newContext, now, frame);
        AnalyticsCenter.Registered.SendGamePlayEvent(EVENT_NAME, 1, report);
    }

    internal static void OnUpdate(float deltaTime)
    {
        var run = Run;
        // Each limit belongs to the faster class. A frame of 0.016 s is fast, 0.02 s regular, 0.05
        // s slow and 0.1 s very slow.
        if (deltaTime <= FastFrameSeconds)
            run._fastFrameCount++;
        else if (deltaTime <= RegularFrameSeconds)
            run._regularFrameCount++;
        else if (deltaTime <= SlowFrameSeconds)
            run._slowFrameCount++;
        else
            run._verySlowFrameCount++;
        run._totalFrameCount++;
    }

    private static void Init()
    {
        // The flag keeps a second Updater from being made, which would count each frame twice.
        Run._hasInitialized = true;
        new SceneObject(nameof(GamePerformanceTracker)).AddComponent<Updater>();
    }

    private static void StartNewContext(string newContext, float time, int frame)
    {
        var run = Run;
        // The total is not reset with the class counters: it runs on, and each context remembers
        // the total at which it began.
        run._verySlowFrameCount = run._slowFrameCount = run._regularFrameCount = run._fastFrameCount = 0;
        run._context = newContext;
        run._contextStartFrame = frame;
        run._contextStartTime = time;
    }

    private static Dictionary<string, object?> CollectDataForCurrentContext(float currentTime, int currentFrame)
    {
        var run = Run;
        // A context that began at frame 300 and second 10 and ends at frame 600 and second 20 has
        // 300 frames in 10 seconds, an avg_fps of 30.
        int frames = currentFrame - run._contextStartFrame;
        float elapsed = currentTime - run._contextStartTime;
        // Two contexts set within the same frame leave nothing to divide by; the averages and
        // shares are then sent as 0.
        bool isMeasured = elapsed > 0 && frames > 0;

        return new()
        {
            ["context"] = run._context,
            ["avg_fps"] = Ratio(frames, elapsed),
            ["frame_count"] = frames.ToStringInvariantCulture(),
            ["very_slow_frame_rate"] = Ratio(run._verySlowFrameCount, frames),
            ["slow_frame_rate"] = Ratio(run._slowFrameCount, frames),
            ["regular_frame_rate"] = Ratio(run._regularFrameCount, frames),
            ["fast_frame_rate"] = Ratio(run._fastFrameCount, frames),
        };

        // The float parameters prevent whole-number division: 15 slow frames of 300 give 0.05, not
        // 0. The invariant culture keeps the decimal point whatever the device's language.
        string Ratio(float count, float whole) => (isMeasured ? count / whole : 0).ToStringInvariantCulture();
    }

    private static string GetTrackingData(Dictionary<string, object?> data) =>
        string.Concat(data.Select(entry => $"{entry.Key}: {entry.Value}\n"));

    private static void Log(string text) => EngineLog.Info($"[{nameof(GamePerformanceTracker)}]: {text}");

    private sealed class Updater : SceneBehaviour
    {
        /// <summary>
        /// Without this a scene change would destroy the counting object, and the flag set in Init
        /// would keep a new one from being made.
        /// </summary>
        protected override void OnCreate() => SceneObject.KeepAcrossScenes();

        protected override void OnFrame() => OnUpdate(Clock.DeltaTime);
    }

    private sealed class State
    {
        public bool _hasInitialized;
        public string _context = "";
        public float _contextStartTime;
        public int _contextStartFrame;
        public int _verySlowFrameCount;
        public int _slowFrameCount;
        public int _regularFrameCount;
        public int _fastFrameCount;
        public int _totalFrameCount;
    }
}
