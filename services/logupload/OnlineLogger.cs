namespace Airlift.Services;

/// <summary>On staff devices, keeps the whole log of each run in the data cache and uploads it at the next.</summary>
public sealed partial class OnlineLogger : Singleton<OnlineLogger>
{
    private const string loggerPrefix = "OnlineLogger_";
    private const string idStoreKey = loggerPrefix + "IdStore";
    private const string cachedLogsKey = loggerPrefix + "CachedLogs_";

    private readonly long sessionTimeStamp;
    private readonly JSONArray cachedLogs = [];
    private bool keepLogsSession;
    private bool _isWriting;

    /// <summary>Only the first of a run does anything, and only for staff.</summary>
    public OnlineLogger()
    {
        var run = PerRun<State>.Value;
        if (run.IsCollecting || !FenwixerChecker.IsFenwixer())
            return;

        run.IsCollecting = true;
        EngineLog.Info("Create Logger");
        HandleLogsLimit();
        UploadSavedLogs();

        sessionTimeStamp = DataCache.GetTimeStamp();
        DataSave.Set<List<long>>(idStoreKey, [.. SavedIds, sessionTimeStamp]);
        EngineLog.Written += OnLogReceived;
    }

    [StartHook(StartPhase.BeforeFirstScene)]
    public static void InstantiateOnGameStart()
    {
        if (FenwixerChecker.IsFenwixer())
            _ = Instance;
    }

    /// <summary>Does nothing: the collector listens until the run ends.</summary>
    public static void DestroyInstance() { }

    public string GetCurrentLogsKey() => KeyOf(sessionTimeStamp);

    public JSONObject? GetCurrentLogsObject() => DataCache.GetJSONObject(GetCurrentLogsKey());

    private static string KeyOf(long id) => cachedLogsKey + id;

    private void OnLogReceived(string message, string stackTrace, LogKind type)
    {
        if (!GameHost.Current.IsMainThread)
        {
            GameHost.Current.Post(() => OnLogReceived(message, stackTrace, type));
            return;
        }

        keepLogsSession |= type is LogKind.Error or LogKind.Exception;
        cachedLogs.Add(new JSONObject
        {
            ["log"] = message,
            ["deviceId"] = Device.UniqueId,
            ["deviceName"] = Device.Model,
            ["service"] = Device.ApplicationIdentifier,
            ["date"] = Clock.UtcNow.ToString("O"),
            ["type"] = "app",
            ["logType"] = type == LogKind.Info ? "log" : type.ToString().ToLowerInvariant(),
            ["stackTrace"] = stackTrace,
            ["env"] = "prod",
        });

        // A write that fails logs an error of its own. That line goes out with the next write.
        if (!_isWriting)
            WriteSession();
    }

    private void WriteSession()
    {
        var record = new JSONObject { ["keepSession"] = keepLogsSession, ["sessionId"] = "", ["logs"] = cachedLogs };
        _isWriting = true;
        try
        {
            DataCache.CacheJSONObject(GetCurrentLogsKey(), record, -1, TIME_UNIT.Milliseconds);
        }
        finally
        {
            _isWriting = false;
        }
    }

    private sealed class State
    {
        public bool IsCollecting;
    }
}
