namespace Airlift.Engine;

/// <summary>Gives its rectangle another place while the screen is taller than wide. The size stays.</summary>
public sealed class PortraitPlacement : UiBehaviour
{
    [Authored] private AnchorPreset _anchor;
    [Authored] private Vector2 _position;
    [Authored] private float _scale = 1;

    private RectPlacement _landscape = null!;
    private Vector3 _landscapeScale;
    private bool _isPortrait;

    protected override void OnCreate()
    {
        _landscapeScale = Rect.LocalScale;
        _landscape = new RectPlacement
        {
            AnchorMin = Rect.AnchorMin,
            AnchorMax = Rect.AnchorMax,
            Pivot = Rect.Pivot,
            Position = Rect.AnchoredPosition,
            Size = Rect.Size,
        };
    }

    protected override void OnEnable() => FollowScreen();

    protected override void OnFrame() => FollowScreen();

    private void FollowScreen()
    {
        if (_isPortrait == (Screen.Orientation == ScreenOrientation.Portrait))
            return;

        _isPortrait = !_isPortrait;
        var placement = _isPortrait ? new() { Anchor = _anchor, Position = _position, Size = Rect.Size } : _landscape;
        placement.ApplyTo(Rect);
        Rect.LocalScale = _isPortrait ? new Vector3(_scale) : _landscapeScale;
    }
}
