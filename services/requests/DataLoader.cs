/*
 * Offers typed loads that share one scheme: each call makes a LocalData for its own cache key,
 * shipped path and lifetime, and hands it a fetch. LocalData decides which source answers and
 * whether the fetch runs. The fetch asks the back office through GetInternetArray or
 * GetInternetObject, and its result is cached on the way to the caller. GetList and GetOne are
 * thin forms of GetData, while GetMap has its own path. Without a cache key nothing is read from
 * the cache or written to it.
 */
namespace Airlift.Services;

/// <summary>
/// Back-office data by way of the data cache. A load answers from the first of these that it has: a valid cached copy,
/// an expired one, JSON that ships with the build, the back office. Unless the copy was valid, the back office is asked
/// all the same, and its answer refreshes the cache.
/// </summary>
public static partial class DataLoader
{
    /// <summary>
    /// A bare number that takes its unit from timeUnit: a caller who passes TIME_UNIT.Milliseconds
    /// and no number gets 3 milliseconds, not 3 hours.
    /// </summary>
    private const int DefaultHours = 3;

    public static Promise<JSONArray> GetJSONArray(
        string route, string? dataKey, string? serverUrl = null, JSONObject? parameters = null, string? cacheKey = null,
        bool useOrgSlug = true, bool useAppSlug = true, string? pathInStreamingAssets = null, bool adminUse = false,
        bool poolRequest = false, bool forceReset = false, bool needSDKInitialized = true, FormFile? file = null,
        int nbCacheTime = DefaultHours, TIME_UNIT timeUnit = TIME_UNIT.Hours, ENVIRONMENT? environment = null)
    {
        // forceReset counts only together with adminUse; on its own it changes nothing, and local
        // data may still answer.
        var local = new LocalData(
            cacheKey, pathInStreamingAssets, adminUse && forceReset, nbCacheTime, timeUnit, environment);
        return local.Answer(cached => cached.GetJSONArray()!, Fetch, local.Keep);

        // Caching is a step of the fetch itself, so a refresh behind an expired copy updates the
        // cache although no caller takes its result.
        Promise<JSONArray> Fetch() => GetInternetArray(
                route, dataKey, serverUrl, parameters, useOrgSlug, useAppSlug, isList: true, adminUse, poolRequest,
                needSDKInitialized, file)
            .Then(local.Keep);
    }

    /// <summary>
    /// Records are cached as a list even when isList is false: a single object travels as an array
    /// of one, which lets GetOne and GetList share the same reading, merging and caching.
    /// </summary>
    public static Promise<List<T>> GetData<T>(
        string route, string? dataKey, string? serverUrl, JSONObject? parameters, string? cacheKey, bool useOrgSlug,
        bool useAppSlug, bool isList, string? pathInStreamingAssets, bool adminUse, bool poolRequest, bool forceReset,
        bool needSDKInitialized, FormFile? file, int nbCacheTime, TIME_UNIT timeUnit, ENVIRONMENT? environment)
        where T : JSONBasedClass, new()
    {
        var local = new LocalData(
            cacheKey, pathInStreamingAssets, adminUse && forceReset, nbCacheTime, timeUnit, environment);
        return local.Answer(cached => cached.ConvertToList<T>()!, Fetch, local.KeepRecords<T>);

        Promise<List<T>> Fetch() => GetInternetArray(
                route, dataKey, serverUrl, parameters, useOrgSlug, useAppSlug, isList, adminUse, poolRequest,
                needSDKInitialized, file)
            .Then(local.KeepRecords<T>);
    }

    public static Promise<List<T>> GetList<T>(
        string route, string? dataKey, string? serverUrl = null, JSONObject? parameters = null, string? cacheKey = null,
        bool useOrgSlug = true, bool useAppSlug = true, string? pathInStreamingAssets = null, bool adminUse = false,
        bool poolRequest = false, bool forceReset = false, bool needSDKInitialized = true, FormFile? file = null,
        int nbCacheTime = DefaultHours, TIME_UNIT timeUnit = TIME_UNIT.Hours, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() =>
        GetData<T>(
            route, dataKey, serverUrl, parameters, cacheKey, useOrgSlug, useAppSlug, isList: true,
            pathInStreamingAssets, adminUse, poolRequest, forceReset, needSDKInitialized, file, nbCacheTime, timeUnit,
            environment);

    /// <summary>
    /// An empty list gives null, not a rejection. If a cached or shipped list holds several
    /// records, the first one is the answer.
    /// </summary>
    public static Promise<T?> GetOne<T>(
        string route, string? dataKey, string? serverUrl = null, JSONObject? parameters = null, string? cacheKey = null,
        bool useOrgSlug = true, bool useAppSlug = true, string? pathInStreamingAssets = null, bool adminUse = false,
        bool poolRequest = false, bool forceReset = false, bool needSDKInitialized = true, FormFile? file = null,
        int nbCacheTime = DefaultHours, TIME_UNIT timeUnit = TIME_UNIT.Hours, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() =>
        GetData<T>(
                route, dataKey, serverUrl, parameters, cacheKey, useOrgSlug, useAppSlug, isList: false,
                pathInStreamingAssets, adminUse, poolRequest, forceReset, needSDKInitialized, file, nbCacheTime,
                timeUnit, environment)
            .Then(records => records.FirstOrDefault());

    /// <summary>One record for each member of the answer. An expired copy of a map is not used.</summary>
    public static Promise<Dictionary<string, T>> GetMap<T>(
        string route, string? dataKey, string? serverUrl = null, JSONObject? parameters = null, string? cacheKey = null,
        bool useOrgSlug = true, bool useAppSlug = true, string? pathInStreamingAssets = null, bool adminUse = false,
        bool poolRequest = false, bool needSDKInitialized = true, bool forceReset = false,
        int nbCacheTime = DefaultHours, TIME_UNIT timeUnit = TIME_UNIT.Hours, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new()
    {
        // In this signature needSDKInitialized comes before forceReset, the reverse of the other
        // loads, so arguments passed by position do not carry over from them.
        var local = new LocalData(
            cacheKey, pathInStreamingAssets, adminUse && forceReset, nbCacheTime, timeUnit, environment);
        // A map is made from a JSON object, so an answer without one rejects the promise. Shipped
        // JSON likewise has to be an object here, where the other loads need an array.
        return local.AnswerWithMap<T>(() => GetInternetObject(
            route, dataKey, serverUrl, parameters, useOrgSlug, useAppSlug, adminUse, poolRequest, needSDKInitialized));
    }
}
