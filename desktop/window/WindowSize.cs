/*
 * Holds a window's size and reads it from text, with the bounds that each side must keep. Parse
 * splits the text at the x and checks both halves with Side; ParseArgument does the same for the
 * command line and turns a null into an error. The constructor checks nothing, so only a parsed
 * size is sure to lie within the bounds.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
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

    /// <summary>The <c>--size</c> option of a command line.</summary>
    public static Option<WindowSize> CreateOption() => new("--size")
    {
        Description = "The size of the window",
        HelpName = "WxH",
        DefaultValueFactory = _ => Default,
        CustomParser = ParseArgument,
    };

    public override string ToString() => $"{Width}x{Height}";

    private static WindowSize ParseArgument(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value;
        if (Parse(text) is { } size)
            return size;

        argument.AddError(
            $"--size takes a width and a height from {SmallestSide} to {LargestSide}, like {Default}, not '{text}'.");
        // This is 0 by 0, below SmallestSide, and only fills the return; the error above is what
        // counts.
        return default;
    }

    /// <summary>
    /// NumberStyles.None takes digits alone, so "+640", "-640" and " 640" all give null, as do 319
    /// and 8193.
    /// </summary>
    private static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int side)
        && side is >= SmallestSide and <= LargestSide
            ? side
            : null;
}
