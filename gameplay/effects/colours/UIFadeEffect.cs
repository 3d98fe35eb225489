/*
 * Paints and tweens the graphic directly, with new tween data for each run, so there is nothing to
 * prepare before a run or remove after it.
 */
using System.Collections;
using Fenwix.FenTweener;
using Fenwix.FenTweener.Tweeners.Color;

namespace Fenwix.Zestra.Runtime.Effects.ColorEffect;

/// <summary>Flashes an interface graphic, which keeps the colour that it fades to.</summary>
public sealed class UIFadeEffect : AFadeEffect
{
    [Authored(Required = true)] private UiGraphic _graphic = null!;

    protected override void SetColor(Color color)
    {
        if (_graphic.Exists())
            _graphic.Color = color;
    }

    protected override IEnumerator ColorTween(Color color, float duration)
    {
        var data = new GraphicUIColorTweenerData { duration = duration, targetColor = { Value = color } };
        yield return WhileExists(_graphic, new GraphicUIColorTweener(_graphic, data).Animate());
        // Sets the end colour outright, whatever value the tween last wrote; SetColor skips a
        // graphic destroyed meanwhile.
        SetColor(color);
    }

    protected override void EnterTween()
    {
    }

    protected override void LeaveTween()
    {
    }
}
