using System.Text.Json.Serialization;

namespace Airlift.Playtest;

/// <summary>What the benchmark comes to. Times are in milliseconds.</summary>
/// <param name="Scale4x">The median frame with four times the enemies, over the usual one.</param>
/// <param name="LevelLoadMs">The slowest of the designed levels, none of which had been loaded before.</param>
internal sealed record Figures(
    double FrameMsMedian,
    double FrameMsP99,
    double Scale4x,
    double QuietBytesPerFrame,
    double FightBytesPerFrame,
    double LevelLoadMs,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] double? DrawnMsMedian = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] double? StartMs = null);
