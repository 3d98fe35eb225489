/*
 * Stands for null in the tree as one shared, stateless node that equals a C# null and any other
 * JSONNull, its derived placeholder included.
 */
using System.Text.Json;

namespace Airlift.Engine;

/// <summary>The JSON null.</summary>
public class JSONNull : JSONNode
{
    private protected JSONNull() { }

    public static JSONNull Instance { get; } = new();

    public override bool IsNull => true;
    public override string Value => "";
    public override string? AsString => null;

    public override void WriteTo(Utf8JsonWriter writer) => writer.WriteNullValue();

    public override bool Equals(object? other) => other is null or JSONNull;

    public override int GetHashCode() => 0;
}
