using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Airlift.Engine;

/// <summary>The passage between JSON text and the class library's reader and writer.</summary>
internal static class JsonText
{
    /// <summary>Our JSON never ends up inside a web page, so accents and quotes stay readable.</summary>
    public static JavaScriptEncoder Encoder => JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    public static string Write(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = Encoder }))
            write(writer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static JSONNode Parse(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text.TrimStart('\uFEFF')));
        try
        {
            reader.Read();
            var root = ReadNode(ref reader);

            // Asking for one token more makes the reader refuse whatever trails the value.
            reader.Read();
            return root;
        }
        catch (InvalidOperationException error)
        {
            // This is how the reader reports half an escaped surrogate pair.
            throw new JsonException(error.Message, error);
        }
    }

    private static JSONNode ReadNode(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.StartObject => ReadObject(ref reader),
        JsonTokenType.StartArray => ReadArray(ref reader),
        JsonTokenType.String => new JSONString(reader.GetString()),
        JsonTokenType.Number => new JSONNumber(reader.GetDouble()),
        JsonTokenType.True or JsonTokenType.False => new JSONBool(reader.GetBoolean()),
        _ => JSONNull.Instance,
    };

    private static JSONObject ReadObject(ref Utf8JsonReader reader)
    {
        var json = new JSONObject();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string key = reader.GetString()!;
            reader.Read();
            json[key] = ReadNode(ref reader);
        }

        return json;
    }

    private static JSONArray ReadArray(ref Utf8JsonReader reader)
    {
        List<JSONNode> elements = [];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            elements.Add(ReadNode(ref reader));
        return JSONArray.Around(elements);
    }
}
