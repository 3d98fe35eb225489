namespace Airlift.Engine;

/// <summary>Where content sits in a rectangle that is larger than it.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

internal static class AlignmentExtensions
{
    /// <summary>The share of the spare room that goes before the content, counted from the left and the top.</summary>
    public static Vector2 Lead(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
