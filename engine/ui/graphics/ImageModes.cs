namespace Airlift.Engine;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageMode
{
    Plain,

    /// <summary>The sprite's border keeps its size and only the middle stretches.</summary>
    Sliced,

    /// <summary>Only the part given by the fill amount shows.</summary>
    Filled,
}

/// <summary>The way a filled image grows: from the left, from the bottom, or clockwise from the top.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}
