namespace Airlift.Game;

/// <summary>What a <see cref="CharacterMover"/> is doing with its character's height.</summary>
public enum CharacterState
{
    ON_GROUND = 0,

    /// <summary>A jump was asked for and waits for its delay.</summary>
    START_JUMPING = 1,
    JUMPING = 2,
    FALLING = 3,
}
