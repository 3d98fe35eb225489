namespace Airlift.Engine;

/// <summary>Scales a screen canvas so that a design made for one resolution always fits on the screen.</summary>
public sealed class CanvasScaler : Component
{
    [Authored] public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>Replaces the reference on a screen taller than wide; if unset, it is turned upright.</summary>
    [Authored] public Vector2? PortraitResolution { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var reference = ReferenceResolution;
            if (Screen.Orientation == ScreenOrientation.Portrait)
                reference = PortraitResolution ?? Upright(reference);

            var ratio = Screen.Size / reference;
            return Math.Min(ratio.X, ratio.Y);
        }
    }

    private static Vector2 Upright(Vector2 size) => size.X > size.Y ? new Vector2(size.Y, size.X) : size;
}
