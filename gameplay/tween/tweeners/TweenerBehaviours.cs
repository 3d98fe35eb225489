using Fenwix.FenTweener.Tweeners.Color;

namespace Fenwix.FenTweener;

/// <summary>Tweens a transform's local position, rotation and scale.</summary>
public sealed class TransformTweenerBehaviour : ATweenerBehaviour<TransformTweener, TransformTweenData, Transform>
{
    protected override TransformTweener GetTweener() => new(target, tweenData);
}

/// <summary>Tweens an interface rectangle's place, size, rotation and scale.</summary>
public sealed class RectTransformTweenerBehaviour
    : ATweenerBehaviour<RectTransformTweener, RectTransformTweenData, UiRect>
{
    protected override RectTransformTweener GetTweener() => new(target, tweenData);
}

/// <summary>Tweens a canvas group's alpha and flags.</summary>
public sealed class CanvasGroupTweenerBehaviour
    : ATweenerBehaviour<CanvasGroupTweener, CanvasGroupTweenData, CanvasGroup>
{
    protected override CanvasGroupTweener GetTweener() => new(target, tweenData);
}

/// <summary>Tweens an interface graphic's colour.</summary>
public sealed class GraphicUIColorTweenerBehaviour
    : ATweenerBehaviour<GraphicUIColorTweener, GraphicUIColorTweenerData, UiGraphic>
{
    protected override GraphicUIColorTweener GetTweener() => new(target, tweenData);
}

/// <summary>Tweens one colour of a renderer's shader.</summary>
public sealed class RendererColorTweenerBehaviour
    : ATweenerBehaviour<RendererColorTweener, RendererColorTweenerData, Renderer>
{
    protected override RendererColorTweener GetTweener() => new(target, tweenData);
}
