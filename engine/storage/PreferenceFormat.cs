using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Airlift.Engine;

/// <summary>
/// The preference file's JSON: one section for each kind of value, so that 1, 1.0 and "1" stay apart. Floats are
/// written as text, because JSON numbers have no infinity and no NaN.
/// </summary>
internal static class PreferenceFormat
{
    private const string Integers = "integers";
    private const string Floats = "floats";
    private const string Texts = "texts";

    private static readonly string[] _sections = [Integers, Floats, Texts];

    public static void Write(Stream stream, Dictionary<string, object> values)
    {
        var options = new JsonWriterOptions { Encoder = JsonText.Encoder, Indented = true };
        using var writer = new Utf8JsonWriter(stream, options);
        writer.WriteStartObject();
        WriteSection<int>(Integers, writer.WriteNumber);
        WriteSection<float>(
            Floats, (key, value) => writer.WriteString(key, value.ToString(CultureInfo.InvariantCulture)));
        WriteSection<string>(Texts, writer.WriteString);
        writer.WriteEndObject();

        void WriteSection<T>(string name, Action<string, T> write)
        {
            writer.WriteStartObject(name);
            foreach (var (key, value) in values)
            {
                if (value is T typed)
                    write(key, typed);
            }

            writer.WriteEndObject();
        }
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole preference file.</exception>
    public static Dictionary<string, object> Read(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            Dictionary<string, object> values = [];
            foreach (string section in _sections)
                ReadEntries(section, document.RootElement.GetProperty(section), values);
            return values;
        }
        catch (Exception error) when (IsDamage(error))
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    /// <summary>
    /// The values of a damaged file that begins with a whole one, and so has lost nothing but what came after it.
    /// </summary>
    public static bool TryReadLeading(byte[] bytes, [NotNullWhen(true)] out Dictionary<string, object>? values)
    {
        values = null;
        try
        {
            var reader = new Utf8JsonReader(bytes);
            if (!reader.Read() || !reader.TrySkip())
                return false;

            values = Read(bytes[..(int)reader.BytesConsumed]);
            return true;
        }
        catch (Exception error) when (error is InvalidDataException || IsDamage(error))
        {
            return false;
        }
    }

    /// <summary>What is left of a damaged file. Each entry has a line of its own, and can be read alone.</summary>
    public static Dictionary<string, object> Salvage(byte[] bytes)
    {
        Dictionary<string, object> values = [];
        string section = Integers;

        // A line without its end may hold only the first digits of a number, and one with a byte that is no character
        // a text that was never saved.
        var lines = bytes.AsSpan(0, Math.Max(bytes.AsSpan().LastIndexOf((byte)'\n'), 0));
        foreach (var range in lines.Split((byte)'\n'))
        {
            if (!Utf8.IsValid(lines[range]))
                continue;

            string line = Encoding.UTF8.GetString(lines[range]).Trim();
            section = Array.Find(_sections, name => line == $"\"{name}\": {{") ?? section;
            try
            {
                using var entry = JsonDocument.Parse($"{{{line.TrimEnd(',')}}}");
                ReadEntries(section, entry.RootElement, values);
            }
            catch (Exception error) when (IsDamage(error))
            {
                // A bracket, or the damage itself.
            }
        }

        return values;
    }

    private static void ReadEntries(string section, JsonElement entries, Dictionary<string, object> values)
    {
        foreach (var entry in entries.EnumerateObject())
        {
            values[entry.Name] = section switch
            {
                Integers => entry.Value.GetInt32(),
                Floats => float.Parse(entry.Value.GetString() ?? "", CultureInfo.InvariantCulture),
                _ => entry.Value.GetString() ?? "",
            };
        }
    }

    private static bool IsDamage(Exception error) =>
        error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException;
}
