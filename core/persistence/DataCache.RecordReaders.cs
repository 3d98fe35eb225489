/*
 * Reads legacy records by key and gives their data as JSON, records, lists or dictionaries. The
 * readers all reach ReadRecord, directly or through GetJSONObject or GetList, and the shorter
 * overloads just drop the CachedData that the longer ones hand out. GetJSONArray and GetList use
 * the record's whole array, while GetJSONObject and the readers built on it see only the first
 * element.
 */
using System.Diagnostics.CodeAnalysis;
using static Airlift.Core.WorkspaceSettings;

namespace Airlift.Core;

// Reading legacy records. An expired one reads as null, but is still handed out for callers that can use stale data.
// forceReset has no effect.
public static partial class DataCache
{
    private static readonly DateTime JAN1_ST1970 = DateTime.UnixEpoch;

    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static JSONArray? GetJSONArray(string key, bool forceReset = false, ENVIRONMENT? environment = null) =>
        GetJSONArray(key, out _, forceReset, environment);

    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static JSONArray? GetJSONArray(
        string key, out CachedData? cachedData, bool forceReset = false, ENVIRONMENT? environment = null)
    {
        cachedData = ReadRecord(key, environment, out bool isFreshlyRead);
        if (cachedData is null || !cachedData.IsValid(out var data))
            return null;
        // ConvertToList and Extract put records into the held array. Unless the record was freshly
        // read, its data is therefore written out and parsed again, which gives the caller plain
        // JSON whose changes do not reach the held array.
        return (isFreshlyRead ? data : JSONNode.Parse(data.ToString())).AsArray;
    }

    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static JSONObject? GetJSONObject(string key, bool forceReset = false, ENVIRONMENT? environment = null) =>
        GetJSONObject(key, out _, forceReset, environment);

    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static JSONObject? GetJSONObject(
        string key, out CachedData? cachedData, bool forceReset = false, ENVIRONMENT? environment = null)
    {
        cachedData = ReadRecord(key, environment, out _);
        return FirstObjectOf(cachedData);
    }

    /// <summary>
    /// The default is returned when GetJSONObject finds no valid object, so an expired value gives
    /// way to it.
    /// </summary>
    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static JSONNode? GetValue(
        string key, JSONNode? defaultValue = null, bool forceReset = false, ENVIRONMENT? environment = null) =>
        GetJSONObject(key, forceReset, environment)?["value"] ?? defaultValue;

    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static List<T>? GetList<T>(string key, bool forceReset = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() =>
        GetList<T>(key, out _, forceReset, environment);

    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static List<T>? GetList<T>(
        string key, out CachedData? cachedData, bool forceReset = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new()
    {
        cachedData = ReadRecord(key, environment, out _);
        // An empty array gives an empty list; null means no record, an expired one, or data that
        // is not an array.
        return cachedData is not null && cachedData.IsValid() ? cachedData.ConvertToList<T>() : null;
    }

    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static T? GetOne<T>(string key, bool forceReset = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() =>
        GetOne<T>(key, out _, forceReset, environment);

    /// <summary>
    /// GetList checks the lifetime and converts all elements, so Extract then finds a finished
    /// record at index 0 and returns that same instance. With an empty array, Extract gives null. A
    /// list that is not null proves that cachedData is not null either.
    /// </summary>
    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static T? GetOne<T>(
        string key, out CachedData? cachedData, bool forceReset = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() =>
        GetList<T>(key, out cachedData, forceReset, environment) is null ? null : cachedData!.Extract<T>();

    /// <summary>
    /// The first object's keys become both the dictionary's keys and the ids of the records. No
    /// valid object gives null, which ConvertIntoDictionary passes through.
    /// </summary>
    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static Dictionary<string, T>? GetDictionary<T>(
        string key, bool forceReset = false, ENVIRONMENT? environment = null) where T : JSONBasedClass, new() =>
        GetJSONObject(key, forceReset, environment).ConvertIntoDictionary<T>();

    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static Dictionary<string, List<T>>? GetListedDictionary<T>(
        string key, bool forceReset = false, ENVIRONMENT? environment = null) where T : JSONBasedClass, new() =>
        GetJSONObject(key, forceReset, environment)?.ConvertIntoListedDictionary<T>();

    /// <summary>
    /// Looks only for the stored key, so a record that has expired still counts.
    /// </summary>
    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static bool HasDataKey(string key, ENVIRONMENT? environment = null) =>
        Preferences.HasKey(GetCacheKey(key, environment));

    /// <summary>
    /// Whole milliseconds since the Unix epoch, with the fraction cut off: 1000.7 becomes 1000.
    /// </summary>
    [Obsolete(Superseded, DiagnosticId = LegacyRecords)]
    public static double GetOldTimeStamp() => Math.Truncate((Clock.UtcNow - JAN1_ST1970).TotalMilliseconds);

    /// <summary>
    /// Copes with a null record, missing data and an empty array before it touches index 0, and
    /// gives null for an expired record as well.
    /// </summary>
    private static JSONObject? FirstObjectOf(CachedData? record) =>
        record?.Data is JSONArray { Count: > 0 } array && record.IsValid() ? array[0].AsObject : null;
}
