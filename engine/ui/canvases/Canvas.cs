namespace Airlift.Engine;

/// <summary>Where a canvas lives.</summary>
public enum CanvasSpace
{
    /// <summary>Over the picture. The canvas covers the screen, and its world units are screen pixels.</summary>
    Screen,

    /// <summary>In the scene, readable when seen along its forward axis. It takes no pointer input.</summary>
    World,
}

/// <summary>
/// Shows the graphics below it, parents first and children in order. Inside another canvas it is only a switch that
/// hides its part of the tree while the objects stay active.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    [Authored] public CanvasSpace Space { get; set; }

    /// <summary>Among screen canvases, a higher order is drawn later and is hit first.</summary>
    [Authored] public int SortOrder { get; set; }

    public Canvas RootCanvas => Transform.Parent?.GetComponentAbove<Canvas>(true)?.RootCanvas ?? this;

    protected override void OnCreate() => FitToScreen();

    protected override void OnEnable()
    {
        Canvases.Enabled.Add(this);
        FitToScreen();
    }

    protected override void OnDisable() => Canvases.Enabled.Remove(this);

    internal void FitToScreen()
    {
        if (Space != CanvasSpace.Screen || RootCanvas != this)
            return;

        float scale = GetComponent<CanvasScaler>()?.ScaleFactor ?? 1;
        var rect = Rect;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = Screen.Size / scale;
        rect.AnchoredPosition = Screen.Size * rect.Pivot;
        if (rect.LocalScale != new Vector3(scale))
            rect.LocalScale = new Vector3(scale);
    }
}
