/*
 * Moves values from legacy records into typed storage. Each public method gives ConvertRecord a
 * writer, which runs only when the key's record is still valid and holds a first object. Plain
 * values go to their typed setters, while lists, arrays and dictionaries are stored as JSON text.
 */
using System.Text.Json;

namespace Airlift.Core;

// Migration: each conversion replaces a legacy record with a typed value under the same key.
public static partial class DataCache
{
    public static void ConvertIntKey(string key) => ConvertRecord(key, json => SetInt(key, json["value"].AsInt));

    public static void ConvertFloatKey(string key) => ConvertRecord(key, json => SetFloat(key, json["value"].AsFloat));

    public static void ConvertLongKey(string key) => ConvertRecord(key, json => SetLong(key, json["value"].AsLong));

    public static void ConvertStringKey(string key) => ConvertRecord(key, json => SetString(key, json["value"].Value));

    public static void ConvertBoolKey(string key) => ConvertRecord(key, json => SetBool(key, json["value"].AsBool));

    public static void ConvertListKey(string key) => ConvertSerializableTypeKey(key);

    public static void ConvertArrayKey(string key) => ConvertSerializableTypeKey(key);

    public static void ConvertSerializableTypeKey(string key) =>
        ConvertRecord(key, json => SetString(key, new JSONObject { ["value"] = json["value"] }.ToString()));

    /// <summary>
    /// The entries sit either in an object under "value" or directly in the record's object. Keys
    /// and values are paired by position, so both must be listed in the same order: {"a":1,"b":2}
    /// becomes {"keys":["a","b"],"values":[1,2]}.
    /// </summary>
    public static void ConvertDictionaryKey(string key) => ConvertRecord(key, json =>
    {
        var entries = json["value"] is { IsObject: true } wrapped ? wrapped.AsObject! : json;
        string keys = string.Join(',', entries.Keys.Select(name => new JSONString(name)));
        SetString(key, $$"""{"keys":[{{keys}}],"values":[{{string.Join(',', entries.Children)}}]}""");
    });

    private static void ConvertRecord(string key, Action<JSONObject> write)
    {
        try
        {
            // An empty or expired record gives null here, and nothing is written.
            if (FirstObjectOf(LoadRecord(key, null, out _)) is { } json)
                write(json);
        }
        catch (JsonException)
        {
            // Most likely an earlier run converted the key, so its text must not be removed as a broken record.
        }
    }
}
