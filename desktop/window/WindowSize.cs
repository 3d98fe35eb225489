using System.Globalization;

namespace Airlift.Desktop;

/// <summary>The size of a window's picture.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int SmallestSide = 320;
    public const int LargestSide = 8192;

    public static WindowSize Default => new(1280, 720);

    /// <summary>Reads "1280x720"; null for any other form, and for a size that no window should have.</summary>
    public static WindowSize? Parse(string text) =>
        text.Split('x', 'X') is [var width, var height] && Side(width) is { } x && Side(height) is { } y
            ? new WindowSize(x, y)
            : null;

    public override string ToString() => $"{Width}x{Height}";

    private static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int side)
        && side is >= SmallestSide and <= LargestSide
            ? side
            : null;
}
