/*
 * Holds one text, possibly null, and answers the number and flag readers by parsing it, with the
 * number 0 where nothing parses.
 */
using System.Globalization;
using System.Text.Json;

namespace Airlift.Engine;

/// <summary>A JSON string. Servers often quote their numbers and flags, so those readers parse the text.</summary>
public sealed class JSONString(string? text) : JSONNode
{
    public override string Value => text ?? "";
    public override string? AsString => text;

    public override double AsDouble =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) ? number : 0;

    /// <summary>
    /// Parsing as a whole number first keeps digits that a double would lose, as in
    /// 9007199254740993; "2.5" falls back to the double and gives 2.
    /// </summary>
    public override long AsLong =>
        long.TryParse(text, CultureInfo.InvariantCulture, out long number) ? number : base.AsLong;

    public override bool AsBool => bool.TryParse(text, out bool flag) ? flag : base.AsBool;

    public override void WriteTo(Utf8JsonWriter writer) => writer.WriteStringValue(text);

    public override bool Equals(object? other) => other is JSONString node && node.AsString == text;

    public override int GetHashCode() => Value.GetHashCode();
}
