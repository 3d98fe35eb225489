namespace Airlift.Engine;

/// <summary>A switch that a click flips.</summary>
public sealed class Toggle() : ValueControl<bool>(false), IPointerClickHandler
{
    /// <summary>Shown while the toggle is on.</summary>
    [Authored] public UiGraphic? CheckMark { get; set; }

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput)
            Value = !Value;
    }

    private protected override void Show() => CheckMark?.Enabled = Value;
}
