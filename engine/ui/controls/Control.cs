namespace Airlift.Engine;

/// <summary>Something that the user operates. It darkens its background while pressed.</summary>
public abstract class Control : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    [Authored] private Color _pressedTint = new(0.78f, 0.78f, 0.78f, 1);

    /// <summary>Of the background, while the control is not interactable.</summary>
    [Authored] private Color _lockedTint = Color.White;

    [Authored]
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
                RestTint();
        }
    } = true;

    /// <summary>The graphic on the control's own object, unless content names another.</summary>
    [Authored] public UiGraphic? Background { get => field ??= GetComponent<UiGraphic>(); set; }

    /// <summary>Interactable itself, and under no canvas group that is not.</summary>
    public bool AcceptsInput => Interactable && IsActiveAndEnabled && GroupState.Of(Transform).Interactable;

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!AcceptsInput)
            return;

        Background?.Tint = _pressedTint;
        OnPressed(pointer);
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => RestTint();

    void IPointerExitHandler.OnPointerExit(PointerEvent pointer) => RestTint();

    protected override void OnEnable() => RestTint();

    private protected virtual void OnPressed(PointerEvent pointer)
    {
    }

    private void RestTint() => Background?.Tint = Interactable ? Color.White : _lockedTint;
}
