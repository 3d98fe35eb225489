namespace Airlift.Engine;

/// <summary>What a pointer handler is told, in screen pixels.</summary>
/// <param name="Delta">The travel since the previous frame.</param>
public readonly record struct PointerEvent(int Finger, Vector2 Position, Vector2 PressPosition, Vector2 Delta);
