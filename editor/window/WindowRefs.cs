namespace Airlift.Editor;

/// <summary>The parts of the button that opens the window.</summary>
[Authored]
public sealed class OpenButtonRefs
{
    public UiRect? openButtonRectTransform;
    public CanvasGroup? openButtonCanvasGroup;

    /// <summary>The button's look in a corner.</summary>
    public SceneObject? squareSprite;

    /// <summary>Its look in the middle of an edge.</summary>
    public SceneObject? rectSprite;
}

/// <summary>The object of the frame-rate label.</summary>
[Authored]
public sealed class FPSCounterRef
{
    public SceneObject? fpsCounter;
}
