/*
 * Maps a tween's progress to eased progress through one switch over EEaseType. The overload that
 * takes a time turns it into a fraction and hands it to the overload with the switch, which calls
 * one small method per curve. Those methods pass the fraction to Easing.Evaluate, apart from the
 * linear one, the authored curve and the negative side of InExpo. No state is kept, so the same
 * input can be evaluated in any order, and the curve methods can also be called directly.
 */
namespace Fenwix.FenTweener;

/// <summary>Turns the linear progress of a tween's loop into its eased progress.</summary>
public static class EaseManager
{
    /// <summary>
    /// Divides without clamping, so a time past the duration reaches the curve as a fraction above
    /// 1. Time and duration must share a unit, and duration must not be zero. A time of 0.5 in a
    /// duration of 2 is evaluated at 0.25.
    /// </summary>
    public static float Evaluate(float time, float duration, EEaseType easeType, Curve? curve) =>
        Evaluate(time / duration, easeType, curve);

    /// <summary>
    /// Despite its name, percent is a fraction: 0.5 is half way, not 50. Linear has no arm and
    /// falls to the default, as would a new EEaseType member until it gets an arm here. The curve
    /// is read for AnimationCurve alone and must be given then, because the null-forgiving mark
    /// checks nothing at run time; the other types ignore it.
    /// </summary>
    public static float Evaluate(float percent, EEaseType easeType, Curve? curve) => easeType switch
    {
        EEaseType.InSine => EaseInSine(percent),
        EEaseType.OutSine => EaseOutSine(percent),
        EEaseType.InOutSine => EaseInOutSine(percent),
        EEaseType.InQuad => EaseInQuad(percent),
        EEaseType.OutQuad => EaseOutQuad(percent),
        EEaseType.InOutQuad => EaseInOutQuad(percent),
        EEaseType.InCubic => EaseInCubic(percent),
        EEaseType.OutCubic => EaseOutCubic(percent),
        EEaseType.InOutCubic => EaseInOutCubic(percent),
        EEaseType.InQuart => EaseInQuart(percent),
        EEaseType.OutQuart => EaseOutQuart(percent),
        EEaseType.InOutQuart => EaseInOutQuart(percent),
        EEaseType.InQuint => EaseInQuint(percent),
        EEaseType.OutQuint => EaseOutQuint(percent),
        EEaseType.InOutQuint => EaseInOutQuint(percent),
        EEaseType.InExpo => EaseInExpo(percent),
        EEaseType.OutExpo => EaseOutExpo(percent),
        EEaseType.InOutExpo => EaseInOutExpo(percent),
        EEaseType.InCirc => EaseInCirc(percent),
        EEaseType.OutCirc => EaseOutCirc(percent),
        EEaseType.InOutCirc => EaseInOutCirc(percent),
        EEaseType.InBack => EaseInBack(percent),
        EEaseType.OutBack => EaseOutBack(percent),
        EEaseType.InOutBack => EaseInOutBack(percent),
        EEaseType.InElastic => EaseInElastic(percent),
        EEaseType.OutElastic => EaseOutElastic(percent),
        EEaseType.InOutElastic => EaseInOutElastic(percent),
        EEaseType.InBounce => EaseInBounce(percent),
        EEaseType.OutBounce => EaseOutBounce(percent),
        EEaseType.InOutBounce => EaseInOutBounce(percent),
        EEaseType.AnimationCurve => AnimationCurve(percent, curve!),
        _ => EaseLinear(percent),
    };

    public static float EaseLinear(float x) => x;

    public static float EaseInSine(float x) => Easing.Evaluate(Ease.InSine, x);
    public static float EaseOutSine(float x) => Easing.Evaluate(Ease.OutSine, x);
    public static float EaseInOutSine(float x) => Easing.Evaluate(Ease.InOutSine, x);

    public static float EaseInQuad(float x) => Easing.Evaluate(Ease.InQuad, x);
    public static float EaseOutQuad(float x) => Easing.Evaluate(Ease.OutQuad, x);
    public static float EaseInOutQuad(float x) => Easing.Evaluate(Ease.InOutQuad, x);

    public static float EaseInCubic(float x) => Easing.Evaluate(Ease.InCubic, x);
    public static float EaseOutCubic(float x) => Easing.Evaluate(Ease.OutCubic, x);
    public static float EaseInOutCubic(float x) => Easing.Evaluate(Ease.InOutCubic, x);

    public static float EaseInQuart(float x) => Easing.Evaluate(Ease.InQuart, x);
    public static float EaseOutQuart(float x) => Easing.Evaluate(Ease.OutQuart, x);
    public static float EaseInOutQuart(float x) => Easing.Evaluate(Ease.InOutQuart, x);

    public static float EaseInQuint(float x) => Easing.Evaluate(Ease.InQuint, x);
    public static float EaseOutQuint(float x) => Easing.Evaluate(Ease.OutQuint, x);
    public static float EaseInOutQuint(float x) => Easing.Evaluate(Ease.InOutQuint, x);

    /// <summary>
    /// Below zero the exponential is worked out here as 2^(10x - 10), which stays positive and
    /// shrinks as x falls. At x = -0.1 the exponent is -11, which gives about 0.0005; from zero up
    /// the shared easing takes over.
    /// </summary>
    public static float EaseInExpo(float x) => x < 0 ? float.Exp2(10 * x - 10) : Easing.Evaluate(Ease.InExpo, x);
    public static float EaseOutExpo(float x) => Easing.Evaluate(Ease.OutExpo, x);
    public static float EaseInOutExpo(float x) => Easing.Evaluate(Ease.InOutExpo, x);

    public static float EaseInCirc(float x) => Easing.Evaluate(Ease.InCirc, x);
    public static float EaseOutCirc(float x) => Easing.Evaluate(Ease.OutCirc, x);
    public static float EaseInOutCirc(float x) => Easing.Evaluate(Ease.InOutCirc, x);

    public static float EaseInBack(float x) => Easing.Evaluate(Ease.InBack, x);
    public static float EaseOutBack(float x) => Easing.Evaluate(Ease.OutBack, x);
    public static float EaseInOutBack(float x) => Easing.Evaluate(Ease.InOutBack, x);

    /// <summary>
    /// The three elastic curves clamp their input to 0..1 first, unlike the other curves here, so
    /// progress outside the loop is held at the nearer end: 1.2 is evaluated as 1 and -0.1 as 0.
    /// </summary>
    public static float EaseInElastic(float x) => Easing.Evaluate(Ease.InElastic, Maths.Clamp01(x));
    public static float EaseOutElastic(float x) => Easing.Evaluate(Ease.OutElastic, Maths.Clamp01(x));
    public static float EaseInOutElastic(float x) => Easing.Evaluate(Ease.InOutElastic, Maths.Clamp01(x));

    public static float EaseInBounce(float x) => Easing.Evaluate(Ease.InBounce, x);
    public static float EaseOutBounce(float x) => Easing.Evaluate(Ease.OutBounce, x);
    public static float EaseInOutBounce(float x) => Easing.Evaluate(Ease.InOutBounce, x);

    /// <summary>
    /// The fraction goes to the curve as it is, so the curve's keys should be laid out over 0..1
    /// and not over the tween's seconds.
    /// </summary>
    public static float AnimationCurve(float x, Curve curve) => curve.Evaluate(x);
}
