/*
 * Carries one press from touch to lift, sending down, exit, drag, up and click to targets looked
 * up once, when the press is made. Begin comes first, then Follow as the finger moves, and End or
 * Cancel last. Follow itself cancels the press when the drag belongs to another object than the
 * one pressed.
 */
namespace Airlift.Engine;

/// <summary>One finger's dealings with the interface, from going down on a graphic to lifting.</summary>
internal sealed class Press(Finger finger, Transform hit)
{
    private readonly Vector2 _start = finger.ScreenPosition;
    private readonly Transform? _dragged = Handlers.Nearest<IDragHandler>(hit);
    private Transform? _pressed = Handlers.Nearest<IPointerDownHandler, IPointerClickHandler>(hit);
    private Vector2 _last = finger.ScreenPosition;
    private bool _isDragging;
    private bool _isOver = true;

    public Finger Finger => finger;

    /// <summary>
    /// The movement is measured from _last, so Follow must send its events before it brings _last
    /// up to date.
    /// </summary>
    private PointerEvent Event => new(finger.Index, finger.ScreenPosition, _start, finger.ScreenPosition - _last);

    public void Begin() =>
        Handlers.Send(_pressed, Event, static (IPointerDownHandler to, PointerEvent e) => to.OnPointerDown(e));

    public void Follow(EventSystem events)
    {
        if (finger.ScreenPosition == _last)
            return;

        // Once the straight distance from the start reaches the threshold this stays true, even if
        // the finger comes back.
        _isDragging |= _dragged is not null && Vector2.Distance(_start, finger.ScreenPosition) >= events.DragThreshold;
        if (_isDragging)
        {
            // Scrolling a list must not click the row that it was grabbed by.
            if (_dragged != _pressed)
                Cancel();
            Handlers.Send(_dragged, Event, static (IDragHandler to, PointerEvent e) => to.OnDrag(e));
        }

        SetOver(events.IsOver(_pressed, finger.ScreenPosition));
        _last = finger.ScreenPosition;
    }

    public void End(EventSystem events)
    {
        SetOver(events.IsOver(_pressed, finger.ScreenPosition));
        Handlers.Send(_pressed, Event, static (IPointerUpHandler to, PointerEvent e) => to.OnPointerUp(e));
        if (_isOver)
            Handlers.Send(_pressed, Event, static (IPointerClickHandler to, PointerEvent e) => to.OnPointerClick(e));
    }

    public void Cancel()
    {
        SetOver(false);
        Handlers.Send(_pressed, Event, static (IPointerUpHandler to, PointerEvent e) => to.OnPointerUp(e));
        // With the target dropped, a later End has nobody left to click.
        _pressed = null;
    }

    private void SetOver(bool isOver)
    {
        // Sliding back on sends nothing, but lets End click again.
        if (_isOver && !isOver)
            Handlers.Send(_pressed, Event, static (IPointerExitHandler to, PointerEvent e) => to.OnPointerExit(e));
        _isOver = isOver;
    }
}
