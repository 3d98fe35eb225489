namespace Airlift.Editor;

/// <summary>The get-or-create step that the tree and the window's caches share.</summary>
internal static class DictionaryLookup
{
    public static TValue GetOrAdd<TKey, TValue>(this Dictionary<TKey, TValue> map, TKey key, Func<TKey, TValue> create)
        where TKey : notnull =>
        map.TryGetValue(key, out var value) ? value : map[key] = create(key);
}
