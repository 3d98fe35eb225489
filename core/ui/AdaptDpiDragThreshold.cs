namespace Fenwix.Tools.Class;

/// <summary>Makes a press turn into a drag after the same finger travel on screens of any pixel density.</summary>
public sealed class AdaptDpiDragThreshold : SceneBehaviour
{
    [Authored] private int referenceDpi = 100;
    [Authored] private float referencePixelDrag = 8;

    protected override void OnCreate() => UpdatePixelDrag(Screen.Dpi);

    private void UpdatePixelDrag(float screenDpi) =>
        EventSystem.Current.DragThreshold = (int)MathF.Round(referencePixelDrag * (screenDpi / referenceDpi));
}
