using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Airlift.Engine;

/// <summary>
/// Carries over the members of an earlier text of a record that its type has no field for, as a save of a later build
/// holds. Only records are walked into: the elements of a list have no names to match them by.
/// </summary>
internal static class UnknownMembers
{
    public static void Write(Utf8JsonWriter writer, JsonElement written, JsonElement earlier, Type type)
    {
        var fields = RecordLayout.FieldsOf(type);
        writer.WriteStartObject();
        foreach (var member in written.EnumerateObject())
        {
            writer.WritePropertyName(member.Name);
            if (member.Value.ValueKind == JsonValueKind.Object && earlier.TryGetProperty(member.Name, out var older)
                && older.ValueKind == JsonValueKind.Object && RecordTypeOf(fields, member.Name) is { } record)
                Write(writer, member.Value, older, record);
            else
                member.Value.WriteTo(writer);
        }

        foreach (var member in earlier.EnumerateObject())
        {
            if (!written.TryGetProperty(member.Name, out _) && !IsFormerName(fields, member.Name))
                member.WriteTo(writer);
        }

        writer.WriteEndObject();
    }

    /// <summary>The type of the field, when the members of its text are fields too.</summary>
    private static Type? RecordTypeOf(FieldInfo[] fields, string name)
    {
        if (Array.Find(fields, field => field.Name == name)?.FieldType is not { } type)
            return null;

        // Dictionaries are written as their keys and values, references as their ids, and nodes as they are.
        type = Nullable.GetUnderlyingType(type) ?? type;
        bool isRecord = type != typeof(object) && !RecordLayout.IsOpaque(type)
            && !type.IsAssignableTo(typeof(IDictionary)) && !type.IsAssignableTo(typeof(EngineObject))
            && !type.IsAssignableTo(typeof(JSONNode));
        return isRecord ? type : null;
    }

    // The member that a renamed field was read from is written under the new name, and is not kept a second time.
    private static bool IsFormerName(FieldInfo[] fields, string name) => fields.Any(field =>
        field.GetCustomAttributes<FormerNameAttribute>().Any(former => former.Name == name));
}
