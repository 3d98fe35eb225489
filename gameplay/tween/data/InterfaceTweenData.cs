namespace Fenwix.FenTweener;

/// <summary>The values that a rectangle tween reaches; width and height are the size delta's.</summary>
[Authored]
public sealed class RectTransformTweenData : ATweenData
{
    public AnimatedVector2 anchoredPosition = new();
    public AnimatedFloat width = new();
    public AnimatedFloat height = new();
    public AnimatedQuaternion rotation = new();
    public AnimatedVector3 scale = new();
}

/// <summary>The values that a canvas group tween reaches.</summary>
[Authored]
public sealed class CanvasGroupTweenData : ATweenData
{
    public AnimatedFloat alpha = new();
    public AnimatedBool interactable = new(false, 0.5f);
    public AnimatedBool blocksRaycasts = new(false, 0.5f);
    public AnimatedBool ignoreParentGroups = new(false, 0.5f);
}
