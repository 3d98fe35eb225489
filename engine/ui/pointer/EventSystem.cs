/*
 * Turns the state of the fingers into presses and sends wheel turns and keys to their receivers.
 * FollowFingers advances the presses under way, ends those whose finger has lifted, and only then
 * begins new ones. What lies under a point comes from PointerCaster through TopAt; Handlers finds
 * and calls the wheel's receiver, while typed input goes straight to Focus.
 */
namespace Airlift.Engine;

/// <summary>Hands fingers, the wheel and typed text to the interface. Every run has one.</summary>
public sealed class EventSystem
{
    private readonly PointerCaster _caster = new();
    private readonly List<UiGraphic> _hits = [];
    private readonly List<Press> _presses = [];

    public static EventSystem Current => PerRun<EventSystem>.Value;

    /// <summary>How many pixels a press travels before it becomes a drag.</summary>
    public int DragThreshold { get; set; } = 10;

    /// <summary>The control that is being typed into.</summary>
    public IKeyboardFocus? Focus
    {
        get;
        set
        {
            // The field changes before the old control is told, so an OnFocusLost that reads Focus
            // sees the new value. Setting the same control again tells nobody.
            var previous = field;
            field = value;
            if (previous != value && previous.Exists())
                Guard.Run(static focus => focus.OnFocusLost(), previous);
        }
    }

    public bool IsPointerOverInterface(int finger = 0) => TopAt(Touch.Find(finger).ScreenPosition) is not null;

    /// <summary>Replaces the list's contents with the graphics under a screen position, the topmost first.</summary>
    public void CastPointer(Vector2 position, List<UiGraphic> results) => _caster.Cast(position, results);

    internal bool IsOver(Transform? target, Vector2 position) =>
        target is not null && TopAt(position) is { } top && top.IsAtOrBelow(target);

    internal void FollowFingers()
    {
        // Runs backwards because RemoveAt shifts the later entries, which have been visited
        // already. A lifted finger's press is still followed once more before it ends.
        for (int i = _presses.Count - 1; i >= 0; i--)
        {
            var press = _presses[i];
            press.Follow(this);
            if (press.Finger.IsDown)
                continue;

            // Removed first, so that code run by End no longer finds this press in the list.
            _presses.RemoveAt(i);
            press.End(this);
        }

        var fingers = Touch.Fingers;
        for (int i = 0; i < fingers.Count; i++)
        {
            if (fingers[i] is { IsDown: true, HasChanged: true })
                BeginPress(fingers[i]);
        }
    }

    internal void CancelPresses()
    {
        foreach (var press in _presses)
            press.Cancel();
        _presses.Clear();
    }

    internal void TurnWheel(float notches) => Handlers.Send(
        Handlers.Nearest<IWheelHandler>(TopAt(Touch.PointerPosition)),
        notches,
        static (IWheelHandler to, float turned) => to.OnWheel(turned));

    internal void Type(char character)
    {
        if (Focus is { } focus)
            Guard.Run(static (to, typed) => to.OnCharacter(typed), focus, character);
    }

    internal void StrikeKey(Key key)
    {
        if (Focus is { } focus)
            Guard.Run(static (to, struck) => to.OnKey(struck), focus, key);
    }

    private void BeginPress(Finger finger)
    {
        // A press outside the focused control and its descendants drops the focus. This comes
        // before Begin, so a focus set while the press begins is kept, and before the hit test, so
        // pressing empty space drops it too.
        if (!IsOver(Focus?.SceneObject.Transform, finger.ScreenPosition))
            Focus = null;
        if (TopAt(finger.ScreenPosition) is not { } hit)
            return;

        var press = new Press(finger, hit);
        _presses.Add(press);
        press.Begin();
    }

    private Transform? TopAt(Vector2 position)
    {
        CastPointer(position, _hits);
        // The caster lists the topmost graphic first. The shared list is emptied afterwards so
        // that it keeps no graphics referenced between calls.
        var top = _hits.Count > 0 ? _hits[0].Transform : null;
        _hits.Clear();
        return top;
    }
}
