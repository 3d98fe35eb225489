/*
 * Decides for one load whether local data or the back office answers, and writes results to the
 * cache. The answer methods look for a cached copy, start the fetch if it is needed, and prefer
 * shipped JSON to waiting for it. The keep methods store a result under the cache key and hand it
 * on, for fetched and shipped JSON alike.
 */
namespace Airlift.Services;

/// <summary>What the device has for one load of the <see cref="DataLoader"/>: a cached copy, shipped JSON.</summary>
/// <param name="isIgnored">Neither may answer, though a fresh result is still cached.</param>
internal sealed class LocalData(
    string? cacheKey, string? shippedKey, bool isIgnored, int lifetime, TIME_UNIT unit, ENVIRONMENT? environment)
{
    private JSONNode? Shipped => isIgnored ? null : CorvelStaticData.Instance.GetJSON(shippedKey);

    public Promise<T> Answer<T>(Func<CachedData, T> read, Func<Promise<T>> fetch, Func<JSONArray, T> keep)
    {
        if (!isIgnored && FindCopy() is { } copy)
        {
            // The promise of this refresh is dropped, so its failure does not reach the caller,
            // who gets the expired copy either way.
            if (!copy.IsValid())
                fetch();
            return Promise<T>.Resolved(read(copy));
        }

        var fresh = fetch();
        return Shipped is JSONArray shipped ? Promise<T>.Resolved(keep(shipped)) : fresh;
    }

    public Promise<Dictionary<string, T>> AnswerWithMap<T>(Func<Promise<JSONObject>> fetch)
        where T : JSONBasedClass, new()
    {
        if (!isIgnored && cacheKey is not null && DataCache.GetDictionary<T>(cacheKey, false, environment) is { } map)
            return Promise<Dictionary<string, T>>.Resolved(map);

        var fresh = fetch().Then(KeepMap<T>);
        return Shipped is JSONObject shipped ? Promise<Dictionary<string, T>>.Resolved(KeepMap<T>(shipped)) : fresh;
    }

    public JSONArray Keep(JSONArray array)
    {
        if (cacheKey is not null)
            DataCache.CacheJSONArray(cacheKey, array, lifetime, unit, keepOnLogout: false, environment);
        return array;
    }

    /// <summary>A record that is cached already is updated in place, so whoever holds it sees the change.</summary>
    public List<T> KeepRecords<T>(JSONArray array) where T : JSONBasedClass, new()
    {
        var records = array.ConvertIntoList<T>();
        if (cacheKey is null)
            return records;

        var cached = FindCopy()?.ConvertToList<T>() ?? [];
        // The answer sets membership and order; the cache only supplies known instances. With A
        // and B cached, an answer of B and C gives the known B, updated, then the new C, and A
        // drops out of the cached list.
        for (int i = 0; i < records.Count; i++)
        {
            if (cached.Find(records[i].IsSame) is not { } known)
                continue;

            known.Update(records[i]);
            records[i] = known;
        }

        DataCache.CacheList(cacheKey, records, lifetime, unit, keepOnLogout: false, environment);
        return records;
    }

    /// <summary>
    /// No record is matched with a cached one here: the new map replaces the old one whole.
    /// </summary>
    private Dictionary<string, T> KeepMap<T>(JSONObject json) where T : JSONBasedClass, new()
    {
        var map = json.ConvertIntoDictionary<T>();
        if (cacheKey is not null)
            DataCache.CacheDictionary(cacheKey, map, lifetime, unit, keepOnLogout: false, environment);
        return map;
    }

    /// <summary>The cached copy, whether it has expired or not.</summary>
    private CachedData? FindCopy()
    {
        if (cacheKey is null)
            return null;

        DataCache.GetJSONArray(cacheKey, out var copy, false, environment);
        // A value of any other shape under the key counts as no copy.
        return copy?.Data is JSONArray ? copy : null;
    }
}
