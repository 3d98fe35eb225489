using System.Text.Json;
using System.Text.Json.Serialization;

namespace Airlift.Engine;

/// <summary>Any value to JSON text and back, through its public fields and properties.</summary>
public static class ObjectSerializer
{
    private static readonly JsonSerializerOptions _options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JsonText.Encoder,
    };

    public static string ToJson(object? value) => JsonSerializer.Serialize(value, _options);

    /// <exception cref="JsonException">The text is not JSON, or does not fit <typeparamref name="T"/>.</exception>
    public static T? FromJson<T>(string text) => JsonSerializer.Deserialize<T>(text, _options);
}
