/*
 * Captures a canvas group's alpha and three flags as a tween's starting values, then writes
 * blended values back on each update. GetInitialState has to fill initialData before UpdateValues
 * runs, since each blend starts from it.
 */
namespace Fenwix.FenTweener;

/// <summary>Tweens a canvas group's alpha, and switches its flags on the way.</summary>
public sealed class CanvasGroupTweener(CanvasGroup target, CanvasGroupTweenData tweenData)
    : ATweener<CanvasGroup, CanvasGroupTweenData>(target, tweenData)
{
    /// <summary>
    /// All four values are captured, animated or not, so this needs no knowledge of which ones the
    /// tween will change.
    /// </summary>
    protected override void GetInitialState(CanvasGroupTweenData initialData)
    {
        var group = LiveTarget;
        initialData.alpha.value = group.Alpha;
        initialData.interactable.value = group.Interactable;
        initialData.blocksRaycasts.value = group.BlocksPointer;
        initialData.ignoreParentGroups.value = group.IgnoreParentGroups;
    }

    /// <summary>
    /// Values that are not animated are never written, so other code may change them while the
    /// tween runs.
    /// </summary>
    protected override void UpdateValues(CanvasGroupTweenData initialData, float percent)
    {
        var group = LiveTarget;
        if (data.alpha.isAnimated)
            group.Alpha = data.alpha.Animate(initialData.alpha, percent);
        if (data.interactable.isAnimated)
            group.Interactable = data.interactable.Animate(initialData.interactable, percent);
        if (data.blocksRaycasts.isAnimated)
            group.BlocksPointer = data.blocksRaycasts.Animate(initialData.blocksRaycasts, percent);
        if (data.ignoreParentGroups.isAnimated)
            group.IgnoreParentGroups = data.ignoreParentGroups.Animate(initialData.ignoreParentGroups, percent);
    }
}
