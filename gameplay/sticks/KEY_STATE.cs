namespace Airlift.Gameplay;

/// <summary>What the keys of one <see cref="KeyboardEvent"/> batch did in this frame.</summary>
public enum KEY_STATE
{
    DOWN,
    UP,
    HOLD,
}
