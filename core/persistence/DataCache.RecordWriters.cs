/*
 * Turns JSON nodes, model objects, lists and dictionaries into legacy records. The writers wrap
 * their input step by step until CacheJSONArray hands it to WriteRecord, so the payload is always
 * a JSON array, even for a single value. WriteRecord changes memory at once and leaves the store
 * to the main thread. Unless the caller asks to keep the record, its key joins the logout list,
 * which RemoveAll walks.
 */
using static Airlift.Core.WorkspaceSettings;

namespace Airlift.Core;

// Writing and removing legacy records: JSON with a lifetime, where a negative time means for ever. The online services
// and analytics still keep their data this way; .editorconfig spares them the warning.
public static partial class DataCache
{
    private const string Superseded = "Use the typed values of DataCache.";
    private const string LegacyRecords = "AIRLIFT001";

    /// <summary>
    /// The lifetime is turned into milliseconds and kept beside the time of writing: 2 with Hours
    /// gives 7,200,000. A negative time stays negative and so means for ever.
    /// </summary>
    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static void CacheJSONArray(
        string key, JSONArray? array, long time, TIME_UNIT timeUnit,
        bool keepOnLogout = false, ENVIRONMENT? environment = null) =>
        WriteRecord(key, new CachedData(array, time * (long)timeUnit, GetTimeStamp()), keepOnLogout, environment);

    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static void CacheJSONObject(
        string key, JSONObject? jsonObj, long time, TIME_UNIT timeUnit,
        bool keepOnLogout = false, ENVIRONMENT? environment = null) =>
        CacheJSONArray(key, [jsonObj], time, timeUnit, keepOnLogout, environment);

    /// <summary>
    /// The value is nested twice: 5 is recorded as [{"value": 5}], and a reader has to unwrap it
    /// the same way.
    /// </summary>
    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static void CacheValue(
        string key, JSONNode? value, long time, TIME_UNIT timeUnit,
        bool keepOnLogout = false, ENVIRONMENT? environment = null) =>
        CacheJSONObject(key, new JSONObject { { "value", value } }, time, timeUnit, keepOnLogout, environment);

    /// <summary>A null list removes the record.</summary>
    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static void CacheList<T>(
        string key, IEnumerable<T?>? list, long time, TIME_UNIT timeUnit,
        bool keepOnLogout = false, ENVIRONMENT? environment = null) where T : JSONBasedClass
    {
        // Only null removes. An empty list is still written as a record.
        if (list is null)
            RemoveOne(key, environment);
        else
            CacheJSONArray(key, list.SetIntoJSONArray(), time, timeUnit, keepOnLogout, environment);
    }

    /// <summary>
    /// A null object does not remove the record, unlike a null list: the list built around it is
    /// not null, so CacheList takes its writing branch.
    /// </summary>
    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static void CacheOne<T>(
        string key, T? obj, long time, TIME_UNIT timeUnit,
        bool keepOnLogout = false, ENVIRONMENT? environment = null) where T : JSONBasedClass =>
        CacheList<T>(key, [obj], time, timeUnit, keepOnLogout, environment);

    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static void CacheDictionary<T>(
        string key, IDictionary<string, T>? dictionary, long time, TIME_UNIT timeUnit,
        bool keepOnLogout = false, ENVIRONMENT? environment = null) =>
        CacheJSONObject(key, dictionary.ConvertToJSON(), time, timeUnit, keepOnLogout, environment);

    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static void CacheListedDictionary<T>(
        string key, IDictionary<string, List<T>> dictionary, long time, TIME_UNIT timeUnit,
        bool keepOnLogout = false, ENVIRONMENT? environment = null) where T : JSONBasedClass =>
        CacheJSONObject(key, dictionary.ConvertToJSON<T>(), time, timeUnit, keepOnLogout, environment);

    /// <summary>
    /// A null environment means the current one. The memory copy goes whatever the environment,
    /// since it is held by the plain key.
    /// </summary>
    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static void RemoveOne(string key, ENVIRONMENT? environment = null) => RemoveRecord(key, environment);

    /// <summary>The logout clean-up: removes every record that was not written to be kept.</summary>
    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static void RemoveAll(ENVIRONMENT? environment = null)
    {
        JSONNode[] keys;
        // The loop needs a copy, because RemoveRecord takes keys out of the list while it runs.
        lock (Run.RecordLock)
            keys = [.. KeysToRemove];

        // RemoveRecord searches the list from its end, so going backwards finds each key soonest.
        foreach (var key in keys.Reverse())
        {
            try
            {
                RemoveOne(key.Value, environment);
            }
            catch (Exception error)
            {
                // A failure costs only its own key; the loop goes on to the rest.
                CorvelLog.LogError(error.GetBaseException());
            }
        }
    }

    /// <summary>Forgets the memory copies; the stored records stay.</summary>
    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static void ClearLists()
    {
        CheckIfInitialized();
        // Pending changes are left alone, so LoadRecord still finds a record whose write has not
        // reached the store.
        lock (Run.RecordLock)
            Run._cacheData.Clear();
    }
}
