namespace Airlift.Engine;

/// <summary>Raises an event when it is clicked.</summary>
public sealed class Button : Control, IPointerClickHandler
{
    [Authored] public EngineEvent OnClick { get; private set; } = new();

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput)
            OnClick.Invoke();
    }
}
