using System.Diagnostics.CodeAnalysis;

namespace Airlift.Core;

/// <summary>Merging dictionaries, and turning them into JSON or a text for the log.</summary>
public static class DictionnaryExtensions
{
    public static void Add<K, V>(this IDictionary<K, V> dict, IEnumerable<KeyValuePair<K, V>> other, bool replace)
    {
        foreach (var (key, value) in other)
        {
            if (!dict.TryAdd(key, value) && replace)
                dict[key] = value;
        }
    }

    /// <summary>A new dictionary with the entries of all; of two with one key, the earlier wins.</summary>
    public static Dictionary<K, V> Fuse<K, V>(this IEnumerable<Dictionary<K, V>> dict) where K : notnull
    {
        Dictionary<K, V> fused = [];
        foreach (var other in dict)
            fused.Add(other, replace: false);
        return fused;
    }

    public static void DeepClear<K, V>(this IDictionary<K, List<V>> dict)
    {
        foreach (var list in dict.Values)
            list.Clear();
    }

    [return: NotNullIfNotNull(nameof(dict))]
    public static string? GetString<K, V>(this IDictionary<K, V>? dict)
    {
        if (dict is null)
            return null;

        var lines = dict.Select(pair =>
            $"\nKey : {InvariantText.Of(pair.Key)} - Value : {InvariantText.Of(pair.Value)}");
        return $"Directory<{typeof(K).FullName}, {typeof(V).FullName}> :{string.Concat(lines)}";
    }

    /// <summary>Values for which JSON has no node are left out, and so are empty strings.</summary>
    [return: NotNullIfNotNull(nameof(dictionary))]
    public static JSONObject? ConvertToJSON<T>(this IDictionary<string, T>? dictionary)
    {
        if (dictionary is null)
            return null;

        var json = new JSONObject();
        foreach (var (key, value) in dictionary)
            json.Add(key, JSONNode.FromObject(value));
        return json;
    }

    public static JSONObject ConvertToJSON<T>(this IDictionary<string, List<T>> dictionary) where T : JSONBasedClass
    {
        var json = new JSONObject();
        foreach (var (key, records) in dictionary)
            json.Add(key, records.ConvertIntoJSONArray());
        return json;
    }
}
