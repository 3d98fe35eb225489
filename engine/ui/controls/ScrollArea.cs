namespace Airlift.Engine;

/// <summary>
/// Moves tall content up and down in its parent, the viewport, by drag, wheel or scrollbar. The content hangs from the
/// viewport's top (<c>stretch-top</c>); the viewport wants a <see cref="ClipArea"/> and a graphic to catch the pointer.
/// </summary>
public class ScrollArea : UiBehaviour, IDragHandler, IWheelHandler
{
    [Authored] private Scrollbar? _scrollbar;
    [Authored] private float _wheelStep = 60;

    [Authored(Required = true)] public UiRect Content { get; set; } = null!;

    /// <summary>How much of the content has gone past the viewport's top.</summary>
    public float Offset
    {
        get => Content.AnchoredPosition.Y;
        set
        {
            Content.AnchoredPosition = Content.AnchoredPosition with { Y = Math.Clamp(value, 0, MaxOffset) };
            _scrollbar?.Show(
                MaxOffset > 0 ? 1 - Offset / MaxOffset : 1,
                MaxOffset > 0 ? Viewport.Height / Content.Height : 1);
        }
    }

    public float MaxOffset => Math.Max(0, Content.Height - Viewport.Height);

    private protected UiRect Viewport => (UiRect)Content.Parent!;

    void IDragHandler.OnDrag(PointerEvent pointer) =>
        Offset += Viewport.FromScreen(pointer.Position).Y - Viewport.FromScreen(pointer.Position - pointer.Delta).Y;

    void IWheelHandler.OnWheel(float notches) => Offset -= notches * _wheelStep;

    protected override void OnCreate()
    {
        _scrollbar?.OnValueChanged.AddListener(value => Offset = (1 - value) * MaxOffset);
    }

    // The content or the viewport may have changed size.
    protected override void OnLateFrame() => Offset = Math.Min(Offset, MaxOffset);
}
