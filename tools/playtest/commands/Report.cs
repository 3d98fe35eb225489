using System.Text.Json;

namespace Airlift.Playtest;

/// <summary>Prints results, one JSON object to a line.</summary>
internal static class Report
{
    public static void Print<T>(T result) =>
        Console.WriteLine(JsonSerializer.Serialize(result, JsonSerializerOptions.Web));
}
