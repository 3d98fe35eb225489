using System.Text.Json;

namespace Airlift.Engine;

/// <summary>A JSON boolean, which reads as the number 1 or 0.</summary>
public sealed class JSONBool(bool flag) : JSONNode
{
    public override double AsDouble => flag ? 1 : 0;

    public override void WriteTo(Utf8JsonWriter writer) => writer.WriteBooleanValue(flag);

    public override bool Equals(object? other) => other is JSONBool node && node.AsBool == flag;

    public override int GetHashCode() => flag.GetHashCode();
}
