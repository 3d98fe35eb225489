namespace Airlift.Engine;

/// <summary>How one layer of a graphic is coloured, and where its edge lies. Lengths are in local units.</summary>
internal readonly record struct Paint(Color Top)
{
    public const float Solid = 1e6f;

    public Color Bottom { get; init; } = Top;

    /// <summary>The local heights at which the bottom and the top colour are reached.</summary>
    public Vector2 Heights { get; init; } = Vector2.UnitY;

    public Vector2 Offset { get; init; }

    /// <summary>Moves the edge outwards.</summary>
    public float Grow { get; init; }

    /// <summary>How far the paint reaches inwards from the edge.</summary>
    public float Thickness { get; init; } = Solid;

    public float Softness { get; init; }
}
