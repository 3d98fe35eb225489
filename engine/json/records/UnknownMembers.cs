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
            if (IsRecordIn(member.Value, earlier, member.Name, out var older)
                && Array.Find(fields, field => field.Name == member.Name) is { } field
                && IsRecord(field.FieldType))
                Write(writer, member.Value, older, field.FieldType);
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

    private static bool IsRecordIn(JsonElement value, JsonElement earlier, string name, out JsonElement older)
    {
        older = default;
        return value.ValueKind == JsonValueKind.Object && earlier.TryGetProperty(name, out older)
            && older.ValueKind == JsonValueKind.Object;
    }

    // Dictionaries are written as their keys and values, and references as their ids: neither has members of its own.
    private static bool IsRecord(Type type) =>
        !type.IsAssignableTo(typeof(System.Collections.IDictionary)) && !type.IsAssignableTo(typeof(EngineObject))
        && !type.IsAssignableTo(typeof(JSONNode)) && !RecordLayout.IsOpaque(type) && type != typeof(object);

    // The member that a renamed field was read from is written under the new name, and is not kept a second time.
    private static bool IsFormerName(FieldInfo[] fields, string name) => Array.Exists(fields, field =>
        Array.Exists(field.GetCustomAttributes<FormerNameAttribute>().ToArray(), former => former.Name == name));
}
