namespace Airlift.Analytics;

/// <summary>A value record of the data cache that never expires.</summary>
internal static class LastingValue
{
    private const long ForEver = -1;

    public static void Store(string key, JSONNode value) =>
        DataCache.CacheValue(key, value, ForEver, TIME_UNIT.Milliseconds);
}
