/*
 * Captures an interface rectangle's size, rotation, scale and anchored position, then writes the
 * animated ones back as the tween advances. Width and height are animated separately but share one
 * SizeDelta, so they are joined again on each write.
 */
namespace Fenwix.FenTweener;

/// <summary>Tweens an interface rectangle's place, size, rotation and scale.</summary>
public sealed class RectTransformTweener(UiRect target, RectTransformTweenData tweenData)
    : ATweener<UiRect, RectTransformTweenData>(target, tweenData)
{
    protected override void GetInitialState(RectTransformTweenData initialData)
    {
        var rect = LiveTarget;
        initialData.width.value = rect.SizeDelta.X;
        initialData.height.value = rect.SizeDelta.Y;
        initialData.rotation.value = rect.LocalRotation;
        initialData.scale.value = rect.LocalScale;
        initialData.anchoredPosition.value = rect.AnchoredPosition;
    }

    protected override void UpdateValues(RectTransformTweenData initialData, float percent)
    {
        var rect = LiveTarget;
        if (data.rotation.isAnimated)
            rect.LocalRotation = data.rotation.Animate(initialData.rotation, percent);
        if (data.scale.isAnimated)
            rect.LocalScale = data.scale.Animate(initialData.scale, percent);
        // Either dimension being animated means writing both, and the other is filled from its
        // captured start. With a start of 100 by 40 and only the width animated, each update
        // writes the new width with 40, so a height set by other code meanwhile is overwritten.
        if (data.width.isAnimated || data.height.isAnimated)
        {
            rect.SizeDelta = new Vector2(
                data.width.isAnimated ? data.width.Animate(initialData.width, percent) : initialData.width,
                data.height.isAnimated ? data.height.Animate(initialData.height, percent) : initialData.height);
        }

        if (data.anchoredPosition.isAnimated)
            rect.AnchoredPosition = data.anchoredPosition.Animate(initialData.anchoredPosition, percent);
    }
}
