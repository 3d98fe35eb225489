namespace Airlift.Engine;

/// <summary>An upright bar whose value runs from 0 at the bottom to 1 at the top.</summary>
public sealed class Scrollbar() : ValueControl<float>(1), IDragHandler
{
    /// <summary>Stretched within its parent; the bar sets its vertical anchors.</summary>
    [Authored] private UiRect _handle = null!;

    private float _visibleShare = 1;
    private float _grip;

    private UiRect Track => (UiRect)_handle.Parent!;

    private float ShortestHandle => 2.5f * Track.Width;

    private float HandleShare => Math.Min(1, Math.Max(_visibleShare, ShortestHandle / Math.Max(Track.Height, 1)));

    private float HandleStart => Value * (1 - HandleShare);

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (AcceptsInput)
            Follow(pointer);
    }

    internal void Show(float value, float visibleShare)
    {
        _visibleShare = visibleShare;
        SetWithoutNotifying(value);
        _handle.SceneObject.SetActive(visibleShare < 1);
    }

    private protected override void OnPressed(PointerEvent pointer)
    {
        // Beside the handle it jumps to the pointer; on it, it is held where it was taken.
        float grip = ShareAt(pointer) - HandleStart;
        _grip = grip >= 0 && grip <= HandleShare ? grip : HandleShare / 2;
        Follow(pointer);
    }

    private protected override float Constrain(float value) => Maths.Clamp01(value);

    private protected override void Show() => _handle.SpanAnchors(1, HandleStart, HandleStart + HandleShare);

    private float ShareAt(PointerEvent pointer) => (Track.FromScreen(pointer.Position).Y - Track.Rect.Y) / Track.Height;

    private void Follow(PointerEvent pointer)
    {
        if (HandleShare < 1)
            Value = (ShareAt(pointer) - _grip) / (1 - HandleShare);
    }
}
