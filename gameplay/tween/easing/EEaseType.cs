/*
 * Lists the curves that EaseManager.Evaluate chooses between; a member without an arm of its own
 * there, as Linear is, leaves the progress unchanged.
 */
namespace Fenwix.FenTweener;

/// <summary>The shape of a tween's progress over one loop.</summary>
public enum EEaseType
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    AnimationCurve,
}
