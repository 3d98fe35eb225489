namespace Airlift.Services;

/// <summary>
/// The user's own values by key, each kept as JSON text and written through to the data cache. Now and then a write
/// also pushes them all to the back office.
/// </summary>
public static partial class DataSave
{
    public const string CACHE_KEY = "data_save_key";
    public const string CACHE_USER_KEY = "user_data";

    private static State _Instance => PerRun<State>.Value;

    public static T Set<T>(string key, T data)
    {
        Store(key, ObjectSerializer.ToJson(data), keepKeysOnLogout: true);
        CountWrite();
        return data;
    }

    /// <exception cref="UndefinedKeyException">The key has no value, or was set to null.</exception>
    public static T Get<T>(string key) => Load(key) ? Read<T>(key) : throw new UndefinedKeyException(key);

    public static T Get<T>(string key, T defaultValue) => Load(key) ? Read<T>(key) : defaultValue;

    public static bool Exist(string key) => ExistInRam(key) || ExistInCache(key);

    public static void Clear(string key)
    {
        _Instance._cachedData.Remove(key);
        DataCache.RemoveOne(DataCacheKey(key));
        Push();
    }

    public static void ClearCache()
    {
        _Instance._cachedData.Clear();
        _Instance._cachedKey.ForEach(Clear);
    }

    private static void Store(string key, string text, bool keepKeysOnLogout)
    {
        _Instance._cachedData[key] = text;
        DataCache.CacheValue(DataCacheKey(key), text, -1, TIME_UNIT.Milliseconds);

        var keys = _Instance._cachedKey;
        if (keys.Contains(key))
            return;

        keys.Add(key);
        DataCache.CacheJSONArray(CACHE_KEY, [.. keys], -1, TIME_UNIT.Milliseconds, keepKeysOnLogout);
    }

    /// <summary>Brings the key's value into memory, and answers whether it has one.</summary>
    private static bool Load(string key)
    {
        if (!ExistInRam(key) && ExistInCache(key))
            RetrieveFromCache(key);
        return ExistInRam(key);
    }

    private static T Read<T>(string key) => ObjectSerializer.FromJson<T>(_Instance._cachedData[key]!)!;

    private static bool ExistInRam(string key) => _Instance._cachedData.GetValueOrDefault(key) is not (null or "null");

    private static bool ExistInCache(string key) => DataCache.HasDataKey(DataCacheKey(key));

    private static void RetrieveFromCache(string key) =>
        _Instance._cachedData[key] = DataCache.GetValue(DataCacheKey(key))?.AsString;

    private static string DataCacheKey(string key) => $"{CACHE_USER_KEY}_{key}";

    private sealed partial class State
    {
        public readonly OrderedDictionary<string, string?> _cachedData = [];

        /// <summary>Every key ever written or pulled, those of earlier runs included.</summary>
        public readonly List<string> _cachedKey =
            [.. (DataCache.GetJSONArray(CACHE_KEY) ?? []).Select(key => key.Value)];
    }
}
