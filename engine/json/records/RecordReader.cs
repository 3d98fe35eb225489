/*
 * Turns parsed JSON into an object of a requested type. Read chooses by that type: scalars, nodes
 * and references are converted at once, while lists, dictionaries and records call back into Read
 * for what they contain, so control descends the JSON and the type together. A value that does not
 * fit throws, and RecordSerializer reports that as a JsonException, unless a salvageable record
 * stands in between: there ReadOrKeep logs it and keeps what the field held. No state is kept
 * between calls.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Airlift.Engine;

/// <summary>The reading half of <see cref="RecordSerializer"/>.</summary>
internal static class RecordReader
{
    /// <summary>
    /// A record is whatever no earlier test claims, so a new kind of value needs its test before
    /// the last line. Only lists use the flag; records decide for themselves.
    /// </summary>
    public static object? Read(JsonElement json, Type type, bool salvages = false)
    {
        if (json.ValueKind == JsonValueKind.Null)
            return null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return TextOf(json);
        if (type == typeof(object))
            return ReadUntyped(json);
        // Enum.Parse takes the number that RecordWriter stores as well as a member's name.
        if (type.IsEnum)
            return Enum.Parse(type, TextOf(json));
        if (type.IsPrimitive || type == typeof(decimal))
            return ReadPrimitive(TextOf(json), type);
        if (RecordLayout.IsOpaque(type))
            return json.Deserialize(type);
        if (type.IsAssignableTo(typeof(JSONNode)))
            return JSONNode.Parse(json.GetRawText());
        if (type.IsAssignableTo(typeof(EngineObject)))
            return ReadReference(json, type);
        if (type.IsAssignableTo(typeof(IList)))
            return ReadList(json, type, salvages);
        return type.IsAssignableTo(typeof(IDictionary)) ? ReadDictionary(json, type) : ReadRecord(json, type);
    }

    /// <summary>
    /// What bad data throws here: letters in a number give a FormatException, 300 in a byte an
    /// OverflowException. Other exceptions pass through even a salvageable record.
    /// </summary>
    public static bool IsMisfit(Exception error) => error
        is JsonException or InvalidOperationException or FormatException or OverflowException or ArgumentException;

    private static object? ReadOrKeep(JsonElement json, Type type, object? kept)
    {
        try
        {
            // A null result keeps the old value too, so a stored null does not overwrite a
            // default.
            return Read(json, type, salvages: true) ?? kept;
        }
        catch (Exception error) when (IsMisfit(error))
        {
            EngineLog.Warning($"A stored {type.Name} cannot be read and is left out: {error.Message}");
            return kept;
        }
    }

    // A text field takes whatever a service puts there, as its JSON, so that one odd member cannot spoil an answer.
    private static string TextOf(JsonElement json) =>
        json.ValueKind == JsonValueKind.String ? json.GetString()! : json.GetRawText();

    private static object ReadUntyped(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => TextOf(json),
        JsonValueKind.True or JsonValueKind.False => json.GetBoolean(),
        JsonValueKind.Number => json.TryGetInt64(out long whole) ? whole : (object)json.GetDouble(),
        _ => JSONNode.Parse(json.GetRawText()),
    };

    /// <summary>
    /// For an integer type "250.0" gives 250, and "2.5" rounds to the even 2. Floats, booleans and
    /// characters convert straight from the text, which also takes the quoted "NaN" that
    /// RecordWriter stores.
    /// </summary>
    private static object ReadPrimitive(string text, Type type)
    {
        // Going through decimal lets 250.0 fill an integer, and loses no digit of a 64-bit one.
        bool isExact = Type.GetTypeCode(type) is (>= TypeCode.SByte and <= TypeCode.UInt64) or TypeCode.Decimal;
        object value = isExact ? decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture) : text;
        return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
    }

    /// <summary>Only a data asset keeps its id from run to run; any other reference comes back as null.</summary>
    private static DataAsset? ReadReference(JsonElement json, Type type) =>
        json.TryGetProperty(RecordLayout.InstanceId, out var id)
            ? DataAsset.FindLoaded<DataAsset>()
                .FirstOrDefault(asset => asset.InstanceId == id.GetInt64() && type.IsInstanceOfType(asset))
            : null;

    private static IList ReadList(JsonElement json, Type type, bool salvages)
    {
        var elementType = ArgumentsOf(type, typeof(IList<>))[0];
        var elements = Array.CreateInstance(elementType, json.GetArrayLength());
        // SetValue turns null into the element type's default, so an unreadable entry in a
        // salvaged list of integers becomes 0, and later entries keep their index.
        foreach (var (index, element) in json.EnumerateArray().Index())
            elements.SetValue(salvages ? ReadOrKeep(element, elementType, null) : Read(element, elementType), index);
        if (type.IsArray)
            return elements;

        var list = (IList)Create(type);
        foreach (object? element in elements)
            list.Add(element);
        return list;
    }

    private static IDictionary ReadDictionary(JsonElement json, Type type)
    {
        if (!json.TryGetProperty(RecordLayout.Keys, out var keys)
            || !json.TryGetProperty(RecordLayout.Values, out var values)
            || values.GetArrayLength() < keys.GetArrayLength())
            throw new JsonException("A dictionary needs its keys, and a value for each.");

        var types = ArgumentsOf(type, typeof(IDictionary<,>));
        var dictionary = (IDictionary)Create(type);
        // Assigning by key lets a repeated key take its last value, where Add would throw. Zip
        // drops values beyond the last key.
        foreach (var (key, value) in keys.EnumerateArray().Zip(values.EnumerateArray()))
            dictionary[Read(key, types[0])!] = Read(value, types[1]);
        return dictionary;
    }

    private static object ReadRecord(JsonElement json, Type type)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw new JsonException($"Expected an object for {type.Name}, but found {json.ValueKind}.");

        object record = Create(type);
        foreach (var field in RecordLayout.FieldsOf(type))
        {
            if (!TryFindMember(json, field, out var member))
                continue;

            // The record stays boxed as an object, so a struct is filled in place and not in a
            // copy.
            field.SetValue(record, record is ISalvageableRecord
                ? ReadOrKeep(member, field.FieldType, field.GetValue(record))
                : Read(member, field.FieldType));
        }

        (record as IAuthoredRecord)?.OnLoaded();
        return record;
    }

    private static bool TryFindMember(JsonElement json, FieldInfo field, out JsonElement member)
    {
        if (json.TryGetProperty(field.Name, out member))
            return true;

        foreach (var former in field.GetCustomAttributes<FormerNameAttribute>())
        {
            if (json.TryGetProperty(former.Name, out member))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Without a parameterless constructor, public or not, the object starts zeroed and no field
    /// initializer runs.
    /// </summary>
    private static object Create(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [])?.Invoke(null)
        ?? RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>
    /// Asking the interface and not the type itself makes int[] and a class derived from
    /// List&lt;int&gt; both give int.
    /// </summary>
    private static Type[] ArgumentsOf(Type type, Type genericInterface) =>
        type.GetInterface(genericInterface.Name)!.GenericTypeArguments;
}
