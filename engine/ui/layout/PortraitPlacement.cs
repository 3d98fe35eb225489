namespace Airlift.Engine;

/// <summary>Gives its rectangle another place while the screen is taller than wide. The size stays.</summary>
public sealed class PortraitPlacement : UiBehaviour
{
    [Authored] private AnchorPreset _anchor;
    [Authored] private Vector2 _position;
    [Authored] private float _scale = 1;

    // Kept as the rectangle had it, because a placement has no size along an axis that stretches.
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta) _landscape;
    private Vector3 _landscapeScale;
    private bool _isPortrait;

    protected override void OnCreate()
    {
        _landscapeScale = Rect.LocalScale;
        _landscape = (Rect.AnchorMin, Rect.AnchorMax, Rect.Pivot, Rect.AnchoredPosition, Rect.SizeDelta);
    }

    protected override void OnEnable() => FollowScreen();

    protected override void OnFrame() => FollowScreen();

    private void FollowScreen()
    {
        if (_isPortrait == (Screen.Orientation == ScreenOrientation.Portrait))
            return;

        _isPortrait = !_isPortrait;
        if (_isPortrait)
            new RectPlacement { Anchor = _anchor, Position = _position, Size = Rect.Size }.ApplyTo(Rect);
        else
            (Rect.AnchorMin, Rect.AnchorMax, Rect.Pivot, Rect.AnchoredPosition, Rect.SizeDelta) = _landscape;
        Rect.LocalScale = _isPortrait ? new Vector3(_scale) : _landscapeScale;
    }
}
