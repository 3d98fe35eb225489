/*
 * Follows a game from start to end and keeps, for each mode, the level cleared and the attempts
 * since, and for each stage the retries. StartGame and EndGame both call Init first, which
 * restores the stored counters once per run. StartGame notes mode and level on the hub and raises
 * one counter; EndGame reads them back from the hub, so each start should be followed by one end.
 * SendProgress then moves the cleared level if the game was won, and Save stores the outcome.
 */
namespace Airlift.Analytics;

/// <summary>
/// The start and end of a game. Playing a level that the mode has not cleared yet is an attempt; playing any other
/// is a retry. The counters are stored when a game ends.
/// </summary>
public static class HyperCasualGameEvents
{
    private const string CACHE_KEY = "HC_GAME_EVENTS_CACHEKEY";
    private const string GAME_STARTED = "start game";
    private const string GAME_ENDED = "end game";
    private const string GAME_ATTEMPT = "game attempt";
    private const string GAME_RETRY = "game retry";
    private const string GAME_REACHED = "game reached";
    private const string RetriesMember = "numberOfRetries";
    private const string ClearedMember = "lastStageCleared";
    private const string AttemptsMember = "numberOfAttempt";
    private const string None = "NONE";
    private const int NoStage = -1;

    private static AnalyticsCenter analyticsCenter => Run._analyticsCenter ??= AnalyticsCenter.Registered;

    private static State Run => PerRun<State>.Value;

    public static void StartGame(string modeName, int level, Dictionary<string, object?>? customParameters = null) =>
        StartGame(modeName, level, null, customParameters);

    public static void StartGame(
        string modeName, int level, string? skinName, Dictionary<string, object?>? customParameters)
    {
        var run = Init();
        run._timeGameStarted = GameTimer.GetTime();
        analyticsCenter.lastLevelStarted = level;
        analyticsCenter.lastModeNameStarted = modeName;

        // Retries are counted per mode and level together, so mode "arcade" and level 12 share the
        // key "arcade12"; attempts are counted per mode alone.
        string stage = FormattableString.Invariant($"{modeName}{level}");
        run._numberOfAttempt.TryAdd(modeName, 0);
        run._numberOfRetry.TryAdd(stage, 0);
        // A new mode starts at -1, so that even level 0 is above the cleared level and counts as
        // an attempt.
        run._lastStageCleared.TryAdd(modeName, NoStage);
        // With level 4 cleared, starting level 5 raises the mode's attempts, while starting level
        // 4 raises the retries of that stage.
        if (run._lastStageCleared[modeName] < level)
            run._numberOfAttempt[modeName]++;
        else
            run._numberOfRetry[stage]++;

        Send(GAME_STARTED, customParameters, new()
        {
            ["skin name"] = skinName ?? None,
            ["attempt"] = run._numberOfAttempt[modeName],
            ["retry"] = run._numberOfRetry[stage],
        });
    }

    /// <summary>Fails, after sending "end game", when no game was started.</summary>
    public static void EndGame(
        COMPLETION_STATUS status, float score, string? deathItem, int completionRate,
        Dictionary<string, object?>? customParameters = null)
    {
        var run = Init();
        Send(GAME_ENDED, customParameters, new()
        {
            ["score"] = score,
            ["status"] = status.ToString(),
            ["death item"] = deathItem ?? None,
            ["completion"] = completionRate,
            ["time"] = GameTimer.GetTime() - run._timeGameStarted,
        });
        SendProgress(status);
        // Saving comes last, because SendProgress may have moved the cleared level and zeroed the
        // attempts.
        Save();
    }

    public static void EndGameSuccess(float score, Dictionary<string, object?>? customParameters = null) =>
        EndGame(COMPLETION_STATUS.COMPLETE, score, null, 100, customParameters);

    /// <summary>
    /// No score is asked for on failure; the event carries -1 instead.
    /// </summary>
    public static void EndGameFailed(
        string? deathItem, int completionRate, Dictionary<string, object?>? customParameters = null) =>
        EndGame(COMPLETION_STATUS.FAIL, -1f, deathItem, completionRate, customParameters);

    private static void Send(string key, Dictionary<string, object?>? custom, Dictionary<string, object?> parameters)
    {
        // The caller's parameters are merged into the new map, not the other way round, because
        // the hub rewrites the map it is given and the caller's must stay as it was.
        parameters.Add(custom ?? [], replace: false);
        analyticsCenter.SendGamePlayEvent(key, 1f, parameters);
    }

    private static void SendProgress(COMPLETION_STATUS status)
    {
        var (run, hub) = (Run, analyticsCenter);
        var providers = AnalyticsCenter.GetGamePlayProviders(ProvidersNaming.AMPLITUDE);
        string mode = hub.lastModeNameStarted ?? throw new InvalidOperationException("No game has been started.");
        int level = hub.lastLevelStarted;
        // StartGame made the same comparison, and the cleared level changes only further down, so
        // a game is classed at its end as it was at its start.
        if (run._lastStageCleared[mode] >= level)
        {
            hub.SendEvent(GAME_RETRY, providers);
            return;
        }

        // This has to read the count before it is zeroed below: a level won at the third try sends
        // 3.
        hub.SendEvent(GAME_ATTEMPT, providers, run._numberOfAttempt[mode]);
        if (status != COMPLETION_STATUS.COMPLETE)
            return;

        hub.SendEvent(GAME_REACHED, providers);
        // One number stands for everything up to it. Winning level 7 with 4 cleared stores 7, and
        // levels 5 and 6 then count as retries.
        run._lastStageCleared[mode] = level;
        // The next level's first start raises this to 1 again.
        run._numberOfAttempt[mode] = 0;
        hub.SetUserProperty(GAME_REACHED, level, providers).HandleBackgroundException();
    }

    private static State Init()
    {
        var run = Run;
        // Restoring a second time would overwrite counters raised during this run with the older
        // stored ones.
        if (run.IsRestored)
            return run;

        run.IsRestored = true;
        if (DataCache.GetJSONObject(CACHE_KEY) is { } stored)
        {
            Restore(run._numberOfRetry, stored[RetriesMember]);
            Restore(run._lastStageCleared, stored[ClearedMember]);
            Restore(run._numberOfAttempt, stored[AttemptsMember]);
        }

        return run;
    }

    private static void Restore(Dictionary<string, int> counters, JSONNode stored)
    {
        // A member that is missing or is no object restores nothing, and StartGame then adds the
        // entries it needs.
        foreach (var (key, value) in stored.AsObject ?? [])
            counters[key] = value.AsInt;
    }

    private static void Save()
    {
        var record = new JSONObject
        {
            { RetriesMember, Run._numberOfRetry.ConvertToJSON() },
            { ClearedMember, Run._lastStageCleared.ConvertToJSON() },
            { AttemptsMember, Run._numberOfAttempt.ConvertToJSON() },
        };
        DataCache.CacheJSONObject(CACHE_KEY, record, -1, TIME_UNIT.Milliseconds);
    }

    private sealed class State
    {
        public readonly Dictionary<string, int> _numberOfAttempt = [];
        public readonly Dictionary<string, int> _numberOfRetry = [];
        /// <summary>
        /// By mode. It never falls, since SendProgress writes it only for a level above the one
        /// held.
        /// </summary>
        public readonly Dictionary<string, int> _lastStageCleared = [];
        public bool IsRestored;
        public float _timeGameStarted;
        public AnalyticsCenter? _analyticsCenter;
    }
}
