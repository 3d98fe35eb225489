namespace Airlift.Game;

/// <summary>What a collider controller knows of its mover.</summary>
public abstract class AColliderParams
{
    public required CharacterMover characterMover;
}

/// <summary>The mover's answers to the ground.</summary>
public sealed class GroundColliderParams : AColliderParams
{
    public required Action landCallback;
    public required Func<bool> checkOnGroundCallback;
    public required Action fallCallback;
}

/// <summary>The mover's answers to obstacles.</summary>
public sealed class ObstaclesColliderParams : AColliderParams
{
    public required Action landCallback;
    public required Action fallCallback;
}
