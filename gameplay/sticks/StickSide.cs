namespace Airlift.Gameplay;

/// <summary>The part of the screen in which a stick takes fingers.</summary>
public enum StickSide
{
    LEFT,
    RIGHT,
    ALL_SCREEN,
}
