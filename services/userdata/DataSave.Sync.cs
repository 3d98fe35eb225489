namespace Airlift.Services;

// Pushing to the back office and pulling from it. There is no timer: both rules for a push are tested at each write.
public static partial class DataSave
{
    public const string PULL_URL = "/custom_user_data/get";
    public const string PUSH_URL = "/custom_user_data/send";
    public const int DEFAULT_MAX_TIME_PUSH = 30;
    public const int DEFAULT_MAX_SET_PUSH = 10;

    private const string DataMember = "custom_user_data";

    public static bool TimePushEnabled => _Instance.TimePushEnabled;
    public static bool SetPushEnabled => _Instance.SetPushEnabled;

    /// <summary>Seconds between pushes.</summary>
    public static int MAX_TIME_PUSH => _Instance.MaxTimePush;

    /// <summary>Writes between pushes.</summary>
    public static int MAX_SET_PUSH => _Instance.MaxSetPush;

    /// <summary>When a write last pushed, or else when the run first used a value.</summary>
    internal static DateTime LastPush => _Instance._lastPushDateTime;

    /// <summary><see cref="int.MaxValue"/> switches the rule off, and any other value on.</summary>
    public static void SetMaxTimePush(int seconds)
    {
        _Instance.TimePushEnabled = seconds != int.MaxValue;
        if (TimePushEnabled)
            _Instance.MaxTimePush = seconds;
    }

    /// <inheritdoc cref="SetMaxTimePush"/>
    public static void SetMaxSetPush(int count)
    {
        _Instance.SetPushEnabled = count != int.MaxValue;
        if (SetPushEnabled)
            _Instance.MaxSetPush = count;
    }

    public static void DisableTimePush() => _Instance.TimePushEnabled = false;

    public static void DisableSetPush() => _Instance.SetPushEnabled = false;

    /// <summary>Goes through the <see cref="DataLoader"/>, which refuses this route as offline.</summary>
    public static Promise<APIResponse?> Push()
    {
        var parameters = new JSONObject { [DataMember] = _Instance._cachedData.ConvertToJSON() };
        return DataLoader.GetOne<APIResponse>(PUSH_URL, dataKey: null, parameters: parameters);
    }

    public static Promise<APIResponse> Pull()
    {
        var parameters = new JSONObject { ["containers_id"] = DataCache.GetJSONArray(CACHE_KEY) ?? [] };
        return RequestHandler.Post(PULL_URL, parameters).Then(response =>
        {
            foreach (var (key, value) in response.Data?[DataMember].AsObject ?? [])
                Store(key, value.ToString(), keepKeysOnLogout: false);
            return response;
        });
    }

    private static void CountWrite()
    {
        var state = _Instance;
        state._currentNbSet++;
        bool isDue = (SetPushEnabled && state._currentNbSet >= MAX_SET_PUSH)
            || (TimePushEnabled && (Clock.UtcNow - LastPush).TotalSeconds >= MAX_TIME_PUSH);
        if (!isDue)
            return;

        Push();
        state._currentNbSet = 0;
        state._lastPushDateTime = Clock.UtcNow;
    }

    private sealed partial class State
    {
        public bool TimePushEnabled = true;
        public bool SetPushEnabled = true;
        public int MaxTimePush = DEFAULT_MAX_TIME_PUSH;
        public int MaxSetPush = DEFAULT_MAX_SET_PUSH;
        public int _currentNbSet;
        public DateTime _lastPushDateTime = Clock.UtcNow;
    }
}
