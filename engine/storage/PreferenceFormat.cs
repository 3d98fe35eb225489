using System.Globalization;
using System.Text.Json;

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
            var values = new Dictionary<string, object>();
            foreach (var entry in document.RootElement.GetProperty(Integers).EnumerateObject())
                values[entry.Name] = entry.Value.GetInt32();
            foreach (var entry in document.RootElement.GetProperty(Floats).EnumerateObject())
                values[entry.Name] = float.Parse(entry.Value.GetString() ?? "", CultureInfo.InvariantCulture);
            foreach (var entry in document.RootElement.GetProperty(Texts).EnumerateObject())
                values[entry.Name] = entry.Value.GetString() ?? "";
            return values;
        }
        catch (Exception error)
            when (error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }
}
