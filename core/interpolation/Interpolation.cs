/*
 * Turns elapsed time into eased progress. A caller names a curve by Type, or passes an
 * InterpolationParam whose duration first converts seconds to normalised time; a table then finds
 * the function, which can also be called directly. The functions keep no state and several share a
 * formula: the swing curves go through SwingOut at different rates, while Smooth and SinOut
 * forward to Cos and Sin.
 */
using System.Collections.Frozen;

namespace Fenwix.Tools.Extensions;

/// <summary>Named curves over a normalised time. All run from 0 to 1, except <see cref="SwingIn"/>.</summary>
public static class Interpolation
{
    private static readonly float[] BouncesWidths = [0.34f, 0.34f, 0.2f, 0.15f];
    /// <summary>
    /// Depth of each bounce below 1, matched by index with the widths, so both arrays need the same
    /// length.
    /// </summary>
    private static readonly float[] BouncesHeights = [1, 0.26f, 0.11f, 0.03f];

    /// <summary>
    /// A new Type member needs an entry here, or Interpolate returns its time unchanged.
    /// </summary>
    private static readonly FrozenDictionary<Type, InterpolateFunc> Interpolations =
        new Dictionary<Type, InterpolateFunc>
        {
            [Type.Lin] = Lin,
            [Type.Sin] = Sin,
            [Type.Cos] = Cos,
            [Type.Exp] = Exp,
            [Type.Smooth] = Smooth,
            [Type.Smoother] = Smoother,
            [Type.Boing] = Boing,
            [Type.Circle] = Circle,
            [Type.Swing] = Swing,
            [Type.SwingIn] = SwingIn,
            [Type.SwingOut] = SwingOut,
            [Type.BounceOut] = BounceOut,
            [Type.CircleOut] = CircleOut,
            [Type.Exp10Out] = Exp10Out,
            [Type.Swing4Out] = Swing4Out,
            [Type.SinOut] = SinOut,
            [Type.Swing8Out] = Swing8Out,
            [Type.Swing6Out] = Swing6Out,
        }.ToFrozenDictionary();

    public delegate float InterpolateFunc(float t);

    public static float Interpolate(Type interpolationType, float t) =>
        Interpolations.TryGetValue(interpolationType, out var curve) ? curve(t) : t;

    /// <summary>The curve after <paramref name="t"/> seconds, which may lie beyond the duration.</summary>
    public static float Interpolate(InterpolationParam param, float t) => Interpolate(param.Type, t / param.Duration);

    /// <summary>
    /// Here t is in seconds, since it is divided by the duration.
    /// </summary>
    public static float Lerp(float t, float from, float to, InterpolationParam param) =>
        Maths.Lerp(from, to, Interpolate(param, t));

    public static float Lin(float t) => t;

    public static float Sin(float t) => MathF.Sin(t * MathF.PI * 0.5f);

    public static float SinOut(float t) => Sin(t);

    public static float Cos(float t) => 1 - MathF.Cos(t * MathF.PI * 0.5f);

    public static float Smooth(float t) => Cos(t);

    public static float Exp(float t) => t * t;

    public static float Smoother(float t) => t * t * t * (t * (6 * t - 15) + 10);

    public static float Boing(float t)
    {
        // Above 1, the fractional power of the negative 1 - t below would be NaN.
        t = Maths.Clamp01(t);
        float wobble = MathF.Sin((float)(2.5 * t * t * t + 0.2) * t * MathF.PI);
        return (1 + 1.2f * (1 - t)) * (t + wobble * MathF.Pow(1 - t, 2.2f));
    }

    public static float Circle(float t) => Easing.Evaluate(Ease.InOutCirc, t);

    public static float CircleOut(float t) => Easing.Evaluate(Ease.OutCirc, t);

    /// <summary>
    /// Two mirrored halves that meet at 0.5. It leaves the range on both sides: 0.25 gives -0.125
    /// and 0.75 gives 1.125.
    /// </summary>
    public static float Swing(float t) =>
        t <= 0.5f ? (1 - SwingOut(1 - 2 * t, 3)) * 0.5f : (1 + SwingOut(2 * t - 1, 3)) * 0.5f;

    /// <summary>Runs from 1 down to 0.</summary>
    public static float SwingIn(float t) => 1 - SwingOut(t);

    public static float SwingOut(float t) => SwingOut(t, 2);

    /// <summary>
    /// A cubic that passes 1 before settling there when the rate is positive: at t = 0.5, rate 2
    /// gives 1.125 and rate 4 gives 1.375.
    /// </summary>
    public static float SwingOut(float t, float rate)
    {
        float u = t - 1;
        return u * u * ((rate + 1) * u + rate) + 1;
    }

    public static float Swing4Out(float t) => SwingOut(t, 4);

    public static float Swing6Out(float t) => SwingOut(t, 6);

    public static float Swing8Out(float t) => SwingOut(t, 8);

    public static float Exp10Out(float t)
    {
        // The value of 2^(-10t) at t = 1. Subtracting it and rescaling makes the curve end at
        // exactly 1 instead of 1023/1024.
        const float Floor = 1f / 1024;
        return 1 - (MathF.Pow(2, -10 * t) - Floor) / (1 - Floor);
    }

    public static float BounceOut(float t)
    {
        // The curve begins at the top of the first bounce.
        float time = BouncesWidths[0] * 0.5f + t;
        for (int i = 0; i < BouncesWidths.Length; i++)
        {
            if (time <= BouncesWidths[i])
            {
                float x = time / BouncesWidths[i];
                // A parabola that touches 1 at both edges of the bounce and dips by its height in
                // the middle: t = 0.34 falls halfway through the second bounce and gives 0.74.
                return 1 - 4 * BouncesHeights[i] * x * (1 - x);
            }

            time -= BouncesWidths[i];
        }

        // Reached once t passes about 0.86, the summed widths less the half bounce skipped at the
        // start.
        return 1;
    }

    public enum Type
    {
        Lin,
        Sin,
        Cos,
        Exp,
        Smooth,
        Smoother,
        Boing,
        Circle,
        Swing,
        SwingIn,
        SwingOut,
        BounceOut,
        CircleOut,
        Exp10Out,
        Swing4Out,
        SinOut,
        Swing8Out,
        Swing6Out,
    }

    /// <summary>A curve and the seconds it takes.</summary>
    [Authored]
    public sealed class InterpolationParam
    {
        /// <summary>
        /// Must be above zero, as elapsed seconds are divided by it.
        /// </summary>
        public float Duration = 0.1f;
        public Type Type = Type.Exp;
    }
}
