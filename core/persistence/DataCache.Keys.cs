namespace Airlift.Core;

// The list of every key written as a typed value, which is what lets them all be deleted.
public static partial class DataCache
{
    private const string CacheKeysKey = "DataCache_Keys";

    private static List<string> dataCacheKeysList
    {
        get
        {
            var run = Run;
            if (!run.isCacheKeyListInitialized)
                run._dataCacheKeysList = GetObject<List<string>>(CacheKeysKey) ?? [];
            run.isCacheKeyListInitialized = true;
            return run._dataCacheKeysList;
        }
    }

    /// <summary>The live list, in the order in which the keys were first written.</summary>
    public static List<string> GetSavedKeys() => dataCacheKeysList;

    public static void Save()
    {
        if (Run.updatedKeysList)
        {
            SetObject(CacheKeysKey, dataCacheKeysList);

            // Writing the list adds its own key to it, which is not worth another write.
            Run.updatedKeysList = false;
        }

        Preferences.Flush();
    }

    public static void DeleteKey(string key)
    {
        Run.updatedKeysList |= dataCacheKeysList.Remove(key);
        Run.cache.Remove(key);
        Preferences.DeleteKey(key);
    }

    /// <summary>Deletes every typed value. Legacy records, and keys written past the cache, stay.</summary>
    public static void DeleteDataCache()
    {
        foreach (string key in dataCacheKeysList)
            Preferences.DeleteKey(key);
        Preferences.DeleteKey(CacheKeysKey);
        dataCacheKeysList.Clear();
        Run.updatedKeysList = false;
        Run.cache.Clear();
        Preferences.Flush();
    }

    internal static void AddCacheKey(string key)
    {
        if (dataCacheKeysList.Contains(key))
            return;

        dataCacheKeysList.Add(key);
        Run.updatedKeysList = true;
    }

    private sealed partial class State
    {
        public List<string> _dataCacheKeysList = [];
        public bool isCacheKeyListInitialized;
        public bool updatedKeysList;
    }
}
