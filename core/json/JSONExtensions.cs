/*
 * Turns JSON objects and arrays into records, lists and dictionaries, and back. Reading with
 * Convert goes through ConvertInto, which creates an empty record and fills it by Init; reading
 * with Set picks out the members that already are records of the wanted type. Both kinds of listed
 * dictionary share GatherLists, which receives the element conversion as a function.
 */
using System.Diagnostics.CodeAnalysis;

namespace Airlift.Core;

/// <summary>
/// Conversions between JSON and records. "Convert" makes new records or new JSON; "Set" passes the records themselves.
/// </summary>
public static partial class JSONExtensions
{
    /// <summary>
    /// Null JSON gives a record with its defaults, not null.
    /// </summary>
    public static T ConvertInto<T>(this JSONObject? json, string? id = null) where T : JSONBasedClass, new()
    {
        var record = new T();
        if (json is not null)
            record.Init(json, id);
        return record;
    }

    public static JSONObject ToJSONSecure<T>(this T? obj) where T : JSONBasedClass => obj?.ToJSON() ?? [];

    /// <summary>
    /// A null list gives an empty array here, while SetIntoJSONArray keeps it null.
    /// </summary>
    public static JSONArray ConvertIntoJSONArray<T>(this IEnumerable<T?>? list) where T : JSONBasedClass =>
        [.. (list ?? []).Select(record => record?.ToJSON())];

    [return: NotNullIfNotNull(nameof(list))]
    public static JSONArray? SetIntoJSONArray<T>(this IEnumerable<T?>? list) where T : JSONBasedClass =>
        list is null ? null : [.. list];

    /// <summary>The new records also take their elements' places in the array.</summary>
    [return: NotNullIfNotNull(nameof(array))]
    public static List<T>? ConvertIntoList<T>(this JSONArray? array) where T : JSONBasedClass, new()
    {
        if (array is null)
            return null;

        var records = ConvertElements<T>(array);
        // Records are nodes, so they can be stored in the array; a later SetIntoList then finds
        // these same instances.
        for (int index = 0; index < records.Count; index++)
            array[index] = records[index];
        return records;
    }

    /// <summary>
    /// Elements of another type are skipped, so an index in the list may differ from that in the
    /// array.
    /// </summary>
    public static List<T> SetIntoList<T>(this JSONArray array) where T : JSONBasedClass =>
        [.. array.Children.OfType<T>()];

    /// <summary>
    /// Each member's key is passed to its record as the id.
    /// </summary>
    [return: NotNullIfNotNull(nameof(json))]
    public static Dictionary<string, T>? ConvertIntoDictionary<T>(this JSONObject? json)
        where T : JSONBasedClass, new() =>
        json?.Keys.ToDictionary(key => key, key => json[key].AsObject.ConvertInto<T>(key));

    public static Dictionary<string, T> SetIntoDictionary<T>(this JSONObject json) where T : JSONBasedClass =>
        json.Keys.Where(key => json[key] is T).ToDictionary(key => key, key => (T)json[key]);

    public static Dictionary<string, List<T>> ConvertIntoListedDictionary<T>(this JSONObject json)
        where T : JSONBasedClass, new() =>
        GatherLists(json, ConvertElements<T>);

    public static Dictionary<string, List<T>> SetIntoListedDictionary<T>(this JSONObject json)
        where T : JSONBasedClass =>
        GatherLists(json, SetIntoList<T>);

    private static List<T> ConvertElements<T>(JSONArray array) where T : JSONBasedClass, new() =>
        [.. array.Select(element => element.AsObject.ConvertInto<T>())];

    private static Dictionary<string, List<T>> GatherLists<T>(JSONObject json, Func<JSONArray, List<T>> toList)
    {
        Dictionary<string, List<T>> lists = [];
        foreach (var (key, member) in json)
        {
            // Members that are not arrays, and arrays that yield no records, leave no key in the
            // result.
            if (member is JSONArray array && toList(array) is { Count: > 0 } list)
                lists.Add(key, list);
        }

        return lists;
    }
}
