/*
 * Writes a value as JSON by its runtime type, in the forms that RecordReader takes back. Write
 * handles scalars itself and calls itself for list elements and for the members that MembersOf
 * names, so nesting follows the object graph. References end the descent, as only their id is
 * written.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Airlift.Engine;

/// <summary>The writing half of <see cref="RecordSerializer"/>.</summary>
internal static class RecordWriter
{
    public static void Write(Utf8JsonWriter writer, object? value)
    {
        // The order matters: booleans, strings, characters, enums and DateTime are IConvertible
        // too, and would be written as bare numbers if that case came first.
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case string or char:
                writer.WriteStringValue(value.ToString());
                break;
            case Enum member:
                // The "D" format gives the number behind the member, so renaming a member does not
                // break stored text.
                writer.WriteRawValue(member.ToString("D"));
                break;
            case JSONNode node:
                node.WriteTo(writer);
                break;
            case var _ when RecordLayout.IsOpaque(value.GetType()):
                JsonSerializer.Serialize(writer, value);
                break;
            case IConvertible number:
                WriteNumber(writer, number);
                break;
            case IList list:
                WriteList(writer, list);
                break;
            default:
                writer.WriteStartObject();
                foreach (var (name, member) in MembersOf(value))
                {
                    writer.WritePropertyName(name);
                    Write(writer, member);
                }

                writer.WriteEndObject();
                break;
        }
    }

    private static void WriteNumber(Utf8JsonWriter writer, IConvertible number)
    {
        // The number's own text keeps the digits of a long or decimal, which a detour through
        // double could lose. NaN and infinity are no JSON numbers, so they go out quoted.
        string text = number.ToString(CultureInfo.InvariantCulture);
        if (double.IsFinite(number.ToDouble(null)))
            writer.WriteRawValue(text);
        else
            writer.WriteStringValue(text);
    }

    private static void WriteList(Utf8JsonWriter writer, IList list)
    {
        writer.WriteStartArray();
        foreach (object? element in list)
            Write(writer, element);
        writer.WriteEndArray();
    }

    /// <summary>
    /// Dictionaries must be matched before IEnumerable, which they also implement. {a: 1, b: 2}
    /// becomes keys [a, b] and values [1, 2], paired by position, so keys need not be strings.
    /// </summary>
    private static IEnumerable<(string Name, object? Value)> MembersOf(object value) => value switch
    {
        EngineObject reference => [(RecordLayout.InstanceId, reference.InstanceId)],
        IDictionary map =>
            [(RecordLayout.Keys, new ArrayList(map.Keys)), (RecordLayout.Values, new ArrayList(map.Values))],

        // Sets and queues have no public fields either. Refusing them beats a save that is quietly empty.
        IEnumerable => throw new NotSupportedException($"A {value.GetType().Name} cannot be stored; use a list."),
        _ => RecordLayout.FieldsOf(value.GetType()).Select(field => (field.Name, field.GetValue(value))),
    };
}
