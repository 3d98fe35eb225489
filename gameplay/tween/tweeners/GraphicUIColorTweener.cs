/*
 * Moves a graphic's colour from the value captured in GetInitialState to the one in the tween's
 * data, which UpdateValues blends by the given progress.
 */
using Fenwix.FenTweener.Tweeners.Color;

namespace Fenwix.FenTweener;

/// <summary>Tweens an interface graphic's colour.</summary>
public sealed class GraphicUIColorTweener(UiGraphic target, GraphicUIColorTweenerData tweenData)
    : ATweener<UiGraphic, GraphicUIColorTweenerData>(target, tweenData)
{
    protected override void GetInitialState(GraphicUIColorTweenerData initialData) =>
        initialData.targetColor.value = LiveTarget.Color;

    protected override void UpdateValues(GraphicUIColorTweenerData initialData, float percent)
    {
        // Without this check, a tween that leaves the colour out would still overwrite it on each
        // update.
        if (data.targetColor.isAnimated)
            LiveTarget.Color = data.targetColor.Animate(initialData.targetColor, percent);
    }
}
