namespace Airlift.Engine;

/// <summary>Distances inwards from the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Vector2 TopLeft => new(Left, Top);

    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>Content gives one number for all sides, [horizontal, vertical] or [left, top, right, bottom].</summary>
    public static Insets From(float[] values) => values switch
    {
        [] => default,
        [var all] => new Insets(all, all, all, all),
        [var horizontal, var vertical] => new Insets(horizontal, vertical, horizontal, vertical),
        [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
        _ => throw new ArgumentException($"Insets take 1, 2 or 4 numbers, not {values.Length}"),
    };
}
