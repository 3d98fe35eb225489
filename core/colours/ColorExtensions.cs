namespace Airlift.Core;

/// <summary>Colour shorthands, and a colour for any text that is the same in every run.</summary>
public static class ColorExtensions
{
    // The deep blues from 220 to 270 degrees are skipped: they are hard to read on a dark panel.
    private const float FirstSkippedHue = 220f / 360;
    private const float SkippedHues = 50f / 360;

    public static Color WithAlpha(this Color color, float alpha) => color with { A = alpha };

    /// <summary>A hash that, unlike the class library's, does not change from run to run.</summary>
    public static int GetHashCode(string? text) => (text ?? "").Aggregate(0, (hash, unit) => hash * 31 + unit);

    public static Color GetUniqueColor(this string? text, float saturation = 0.6f, float brightness = 1)
    {
        float hue = float.ScaleB((uint)GetHashCode(text), -32);
        if (hue >= FirstSkippedHue)
            hue += SkippedHues;
        return Color.FromHsv(hue, saturation, brightness);
    }
}
