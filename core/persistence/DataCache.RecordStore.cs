using System.Text.Json;
using static Airlift.Core.WorkspaceSettings;

namespace Airlift.Core;

// How legacy records get to and from the store. Memory changes at once, on the caller's thread; the store follows on
// the main thread and is flushed there and then.
public static partial class DataCache
{
    private const string KEY_FOR_KEYS = "key_for_keys";

    /// <summary>Whether the list of the records that a logout removes has been loaded in this run.</summary>
    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static bool IsInitiliazed => Run._keysToRemove is not null;

    private static Thread MainThread => GameHost.Current.MainThread;

    /// <summary>The keys of the records that a logout removes. Guarded by the record lock.</summary>
    private static JSONArray KeysToRemove
    {
        get
        {
            CheckIfInitialized();
            return Run._keysToRemove!;
        }
    }

    private static void CheckIfInitialized()
    {
        lock (Run.RecordLock)
        {
            if (!IsInitiliazed)
                Initialize();
        }
    }

    private static void Initialize()
    {
        string? text = GetData(KEY_FOR_KEYS, null);
        var stored = JSONNode.TryParse(text, out var json) ? json as JSONArray : null;
        Run._keysToRemove = stored ?? [];
        if (stored is null && !string.IsNullOrEmpty(text))
            CorvelLog.LogWarning($"The stored value of '{KEY_FOR_KEYS}' cannot be read and starts empty.");
    }

    private static void WriteRecord(string key, CachedData record, bool keepOnLogout, ENVIRONMENT? environment)
    {
        CheckIfInitialized();
        var change = new PendingChange(record);
        lock (Run.RecordLock)
        {
            Run._cacheData[key] = record;
            Run.PendingChanges[GetCacheKey(key, environment)] = change;
        }

        ExecuteOnMainThread(() =>
        {
            if (!TryClaim(key, environment, change))
                return;

            StoreData(key, record.ToString(), environment);
            if (keepOnLogout || KeysToRemove.Contains(key))
                return;

            KeysToRemove.Add(key);
            StoreData(KEY_FOR_KEYS, KeysToRemove.ToString(), environment);
        });
    }

    private static void RemoveRecord(string key, ENVIRONMENT? environment)
    {
        CheckIfInitialized();
        var change = new PendingChange(null);
        lock (Run.RecordLock)
        {
            Run._cacheData.Remove(key);
            Run.PendingChanges.Remove(GetCacheKey(key, environment));
            if (!Preferences.HasKey(GetCacheKey(key, environment)))
                return;

            Run.PendingChanges[GetCacheKey(key, environment)] = change;
            KeysToRemove.Remove(KeysToRemove.ToList().FindLastIndex(listed => listed.Value == key));
        }

        ExecuteOnMainThread(() =>
        {
            if (TryClaim(key, environment, change))
                OldDeleteKey(key, environment);
            StoreData(KEY_FOR_KEYS, KeysToRemove.ToString(), environment);
        });
    }

    private static bool TryClaim(string key, ENVIRONMENT? environment, PendingChange change)
    {
        string storedKey = GetCacheKey(key, environment);
        return Run.PendingChanges.GetValueOrDefault(storedKey) == change && Run.PendingChanges.Remove(storedKey);
    }

    /// <summary>The record under the key, expired or not.</summary>
    /// <exception cref="JsonException">The key holds a text that is no record.</exception>
    private static CachedData? LoadRecord(string key, ENVIRONMENT? environment, out bool isFreshlyRead)
    {
        isFreshlyRead = false;
        CheckIfInitialized();
        lock (Run.RecordLock)
        {
            if (Run._cacheData.TryGetValue(key, out var record))
                return record;
            if (Run.PendingChanges.TryGetValue(GetCacheKey(key, environment), out var change))
                return change.Record;
            if (GetData(key, environment) is not { Length: > 0 } text)
                return null;

            var json = JSONNode.Parse(text).AsObject ?? throw new JsonException($"The record '{key}' is no object.");
            isFreshlyRead = true;
            return Run._cacheData[key] = new CachedData(json);
        }
    }

    /// <summary>Like <see cref="LoadRecord"/>, but an unreadable record is logged and removed.</summary>
    private static CachedData? ReadRecord(string key, ENVIRONMENT? environment, out bool isFreshlyRead)
    {
        try
        {
            return LoadRecord(key, environment, out isFreshlyRead);
        }
        catch (JsonException error)
        {
            CorvelLog.LogError("Error : " + error.Message);
            RemoveRecord(key, environment);
            isFreshlyRead = false;
            return null;
        }
    }

    private static string GetCacheKey(string key, ENVIRONMENT? environment)
    {
        var chosen = environment ?? GetEnvironment();
        return NeedProdKey(key, chosen) ? key : $"{chosen}_{key}";
    }

    private static bool NeedProdKey(string key, ENVIRONMENT environment) =>
        environment == ENVIRONMENT.PRODUCTION || key is WorkspaceSettings.CACHE_KEY or SymbolsManager.CACHE_KEY;

    private static string? GetData(string key, ENVIRONMENT? environment) =>
        Preferences.GetString(GetCacheKey(key, environment), null);

    private static void StoreData(string key, string value, ENVIRONMENT? environment) =>
        Preferences.SetString(GetCacheKey(key, environment), value);

    private static void OldDeleteKey(string key, ENVIRONMENT? environment) =>
        Preferences.DeleteKey(GetCacheKey(key, environment));

    /// <summary>One flush ends the step, so a record and the logout list reach the disk together.</summary>
    private static void ExecuteOnMainThread(Action storeStep)
    {
        if (Thread.CurrentThread == MainThread)
            StoreAndFlush();
        else
            MainThreadExecutor.ExecuteInUpdate(StoreAndFlush);

        void StoreAndFlush()
        {
            lock (Run.RecordLock)
                storeStep();
            Preferences.Flush();
        }
    }

    /// <summary>A write, or without a record a removal, on its way to the main thread.</summary>
    private sealed class PendingChange(CachedData? record)
    {
        public CachedData? Record => record;
    }

    private sealed partial class State
    {
        public readonly Lock RecordLock = new();

        /// <summary>By the caller's key: a key has one memory copy, whatever the environment.</summary>
        public readonly Dictionary<string, CachedData> _cacheData = [];

        /// <summary>By stored key. Only the latest change of a key is carried out.</summary>
        public readonly Dictionary<string, PendingChange> PendingChanges = [];

        public JSONArray? _keysToRemove;
    }
}
