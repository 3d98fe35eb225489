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

    /// <exception cref="JsonException">The text is not JSON, or does not fit <typeparamref name="T"/>.</exception>
    public static T FromJson<T>(string text)
    {
        using var document = JsonDocument.Parse(text);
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
}
