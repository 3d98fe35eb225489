namespace Airlift.Game;

/// <summary>How one kind of character runs and jumps. Amounts are per physics step unless noted.</summary>
[Authored]
public sealed class CharacterMoverData : DataAsset
{
    /// <summary>Added to the run speed by each call to move.</summary>
    [Authored(Min = 0)]
    public float moveForce = 5;

    /// <summary>In units per second. The friction factors are shares of it.</summary>
    [Authored(Min = 0)]
    public float moveMaxSpeed = 14;

    /// <summary>How much the vertical step shrinks in a second.</summary>
    [Authored(Min = 0)]
    public float gravityForce = 0.5f;

    /// <summary>The first vertical step of a jump.</summary>
    public float jumpForce = 5;

    /// <summary>Seconds from the request to the take-off.</summary>
    [Authored(Min = 0)]
    public float jumpDelay = 0.1f;

    public float moveFrictionCoef = 0.8f;
    public float inAirMoveFrictionCoef = 0.8f;
}
