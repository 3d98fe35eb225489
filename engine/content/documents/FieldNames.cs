namespace Airlift.Engine;

/// <summary>Compares keys and member names as content does: case and leading underscores do not count.</summary>
internal sealed class FieldNames : IEqualityComparer<string>
{
    public static readonly FieldNames Comparer = new();

    public bool Equals(string? first, string? second) =>
        first.AsSpan().TrimStart('_').Equals(second.AsSpan().TrimStart('_'), StringComparison.OrdinalIgnoreCase);

    public int GetHashCode(string name) =>
        string.GetHashCode(name.AsSpan().TrimStart('_'), StringComparison.OrdinalIgnoreCase);
}
