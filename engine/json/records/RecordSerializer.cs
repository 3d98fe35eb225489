using System.Text.Json;

namespace Airlift.Engine;

/// <summary>
/// Plain records to JSON and back, one member for each public or authored field, named as the field. Reading ignores
/// members it does not know and leaves fields without a member as the record's constructor set them, so a save from
/// another version still loads.
/// </summary>
public static class RecordSerializer
{
    public static string ToJson<T>(T record) => JsonText.Write(writer => RecordWriter.Write(writer, record));

    /// <summary>
    /// The record's text, with the members of an earlier text of it that its type has no field for: a save of a later
    /// build, written back so, still holds what that build stored there. An earlier text that is no object is ignored.
    /// </summary>
    public static string ToJson<T>(T record, string? earlier)
    {
        string text = ToJson(record);
        if (string.IsNullOrEmpty(earlier) || record is null)
            return text;

        try
        {
            using var older = Parse(earlier);
            using var written = Parse(text);
            var (was, now) = (older.RootElement, written.RootElement);
            return was.ValueKind == JsonValueKind.Object && now.ValueKind == JsonValueKind.Object
                ? JsonText.Write(writer => UnknownMembers.Write(writer, now, was, record.GetType()))
                : text;
        }
        catch (JsonException)
        {
            // A damaged earlier text has nothing left to keep.
            return text;
        }
    }

    /// <exception cref="JsonException">The text is not JSON, or does not fit <typeparamref name="T"/>.</exception>
    public static T FromJson<T>(string text)
    {
        using var document = Parse(text);
        try
        {
            return (T?)RecordReader.Read(document.RootElement, typeof(T))
                ?? throw new JsonException($"Expected a {typeof(T).Name}, but found null.");
        }
        catch (Exception error) when (error is not JsonException && RecordReader.IsMisfit(error))
        {
            throw new JsonException($"The text does not fit {typeof(T).Name}: {error.Message}", error);
        }
    }

    /// <exception cref="JsonException">
    /// Also for a text that holds half of a character that takes two, which a stored text can, and which is no JSON.
    /// </exception>
    private static JsonDocument Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (ArgumentException error)
        {
            throw new JsonException(error.Message, error);
        }
    }
}
