/*
 * Tweens a shader colour through a MaterialColorSetter, which both captures the start and writes
 * each blend, so the two use the same material or property block.
 */
using Fenwix.FenTweener.Tweeners.Color;

namespace Fenwix.FenTweener;

/// <summary>Tweens one colour of a renderer's shader.</summary>
public sealed class RendererColorTweener(Renderer target, RendererColorTweenerData tweenData)
    : ATweener<Renderer, RendererColorTweenerData>(target, tweenData)
{
    /// <summary>
    /// The strategy and property id are read once, at construction; changing them in the data
    /// afterwards does not redirect this tweener.
    /// </summary>
    private readonly MaterialColorSetter _materialColorSetter =
        new(tweenData.materialStrategy, tweenData.PropertyId, target);

    protected override void GetInitialState(RendererColorTweenerData initialData) =>
        initialData.targetColor.value = _materialColorSetter.Color;

    protected override void UpdateValues(RendererColorTweenerData initialData, float percent)
    {
        if (data.targetColor.isAnimated)
            _materialColorSetter.Color = data.targetColor.Animate(initialData.targetColor, percent);
    }
}
