/*
 * Moves the enemy towards its player along Z, and returns true while it does, which keeps the
 * rival states paused.
 */
namespace Airlift.Game;

/// <summary>One enemy's chase. Height plays no part in it.</summary>
public sealed class MoveToPlayerStateContext(EnemyAI enemyAI, PlayerController? player, MoveToPlayerState state)
    : GenericEnemyAIStateContext<MoveToPlayerState>(enemyAI, player, state)
{
    protected override bool DoUpdate(float deltaTime)
    {
        if (!HasPlayer)
            return false;

        var toPlayer = ToPlayer with { Y = 0f };
        float distanceSqr = toPlayer.LengthSquared();
        // One hit lifts the distance limit for good, since HasBeenAttacked is never reset.
        bool isUnaware = distanceSqr > _enemyAIState.MoveToPlayerDistanceSqr && !_enemyAI.HasBeenAttacked;
        if (isUnaware || distanceSqr <= _enemyAIState.StopDistanceSqr)
            return false;

        // An offset of (3, 0, 4) passes 0.8.
        _enemyAI.CharacterMover.Move(toPlayer.Normalized().Z);
        return true;
    }
}
