/*
 * Splits an ease into family and variant, then derives each variant from the family's ease-in
 * curve. Out is that curve turned half round; in-out joins two half-size copies at 0.5. Progress
 * is not clamped, and elastic and back results can leave 0 to 1.
 */
namespace Airlift.Engine;

/// <summary>Maps a progress from 0 to 1 to its eased progress. Only the ease-in curves are written out.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    public static float Evaluate(Ease ease, float progress)
    {
        if (ease is <= Ease.Linear or > Ease.InOutBounce)
            return progress;

        // Relies on the enum's order of in, out, in-out: InOutCubic is 5 past InQuad, giving
        // variant 2 and family InCubic.
        int variant = (ease - Ease.InQuad) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, progress, halved: false),
            1 => 1 - In(family, 1 - progress, halved: false),
            _ when progress < 0.5f => In(family, 2 * progress, halved: true) / 2,
            _ => 1 - In(family, 2 - 2 * progress, halved: true) / 2,
        };
    }

    // Squeezed into half of an in-out curve, the elastic and back families swing wider to look as lively.
    private static float In(Ease family, float x, bool halved) => family switch
    {
        Ease.InQuad => x * x,
        Ease.InCubic => x * x * x,
        Ease.InQuart => x * x * x * x,
        Ease.InQuint => x * x * x * x * x,
        Ease.InSine => 1 - MathF.Cos(x * MathF.PI / 2),
        Ease.InCirc => 1 - MathF.Sqrt(1 - x * x),
        Ease.InExpo => Exponential(x),
        Ease.InElastic => Exponential(x) * MathF.Cos((x - 1) * MathF.Tau / (halved ? 0.45f : 0.3f)),
        Ease.InBack => x * x * (x + (x - 1) * (halved ? Overshoot * 1.525f : Overshoot)),
        _ => 1 - BounceOut(1 - x),
    };

    /// <summary>
    /// Without the cut-off, 0 would give 2^-10, about 0.001, instead of a start at rest.
    /// </summary>
    private static float Exponential(float x) => x <= 0 ? 0 : MathF.Pow(2, 10 * x - 10);

    private static float BounceOut(float x)
    {
        float time = x * 2.75f;
        // Each parabola is lowest at its peakTime and the pieces meet at 1: at time 2, 0.75 + 0.5
        // * 0.5 = 1.
        var (peakTime, peak) = time switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return peak + (time - peakTime) * (time - peakTime);
    }
}
