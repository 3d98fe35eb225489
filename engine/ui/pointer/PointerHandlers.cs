namespace Airlift.Engine;

/// <summary>Hears a finger go down on its object, or on a graphic below it that has no such handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears the end of a press that began on its object, wherever the finger has gone since.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a finger lift from the object on which it went down.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears a press leave its object: by sliding off, by turning into a drag, or by being cancelled.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Hears every move of a press once it has travelled past the drag threshold.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

/// <summary>Hears the wheel turn while the mouse is over its object; away from the user is positive.</summary>
public interface IWheelHandler
{
    void OnWheel(float notches);
}
