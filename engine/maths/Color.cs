/*
 * Stores a colour as four floats and does its arithmetic through Vector4, so multiplying and
 * blending treat opacity like the other channels. The channels are never clamped, so results can
 * leave 0 to 1. Lerp limits only its blend factor.
 */
namespace Airlift.Engine;

/// <summary>Red, green, blue and opacity, each normally from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    /// <summary>
    /// The default value bypasses the constructor, so opacity is 0 here, not 1.
    /// </summary>
    public static Color Clear => default;

    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    public static Color Red => new(1f, 0f, 0f);

    public static Color Green => new(0f, 1f, 0f);

    public static Color operator *(Color left, Color right) => FromVector(left.ToVector() * right.ToVector());

    public static Color FromVector(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    public static Color FromBytes(byte red, byte green, byte blue, byte alpha = 255) =>
        FromVector(new Vector4(red, green, blue, alpha) / 255f);

    /// <summary>Hue, saturation and brightness all run from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float brightness)
    {
        return new Color(Channel(5f), Channel(3f), Channel(1f));

        float Channel(float offset)
        {
            // Hue wraps, so 1 matches 0. At hue 0 the sectors are 5, 3 and 1; the clamped terms 0,
            // 1 and 1 leave only red at full brightness.
            float sector = Maths.Repeat(offset + hue * 6f, 6f);
            return brightness * (1f - saturation * Maths.Clamp01(MathF.Min(sector, 4f - sector)));
        }
    }

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), t));

    public Vector4 ToVector() => new(R, G, B, A);
}
