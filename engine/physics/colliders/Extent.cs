namespace Airlift.Engine;

/// <summary>World-aligned bounds kept as two corners, which is what overlap tests read.</summary>
internal readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    public bool Overlaps(in Extent other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Extent Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Extent Swept(Vector3 travel) => new(Vector3.Min(Min, Min + travel), Vector3.Max(Max, Max + travel));
}
