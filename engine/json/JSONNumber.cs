using System.Text.Json;

namespace Airlift.Engine;

/// <summary>A JSON number. JSON has no infinity and no NaN; they are written as null.</summary>
public sealed class JSONNumber(double number) : JSONNode
{
    public override double AsDouble => number;

    public override void WriteTo(Utf8JsonWriter writer)
    {
        if (double.IsFinite(number))
            writer.WriteNumberValue(number);
        else
            writer.WriteNullValue();
    }

    public override bool Equals(object? other) => other is JSONNumber node && node.AsDouble.Equals(number);

    public override int GetHashCode() => number.GetHashCode();
}
