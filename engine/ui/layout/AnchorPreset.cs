namespace Airlift.Engine;

/// <summary>The usual ways to fasten a rectangle to its parent: to a point, along an edge, or to all sides.</summary>
public enum AnchorPreset
{
    Centre,
    TopLeft,
    Top,
    TopRight,
    Left,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    Stretch,
    StretchTop,
    StretchMiddle,
    StretchBottom,
    StretchLeft,
    StretchCentre,
    StretchRight,
}
