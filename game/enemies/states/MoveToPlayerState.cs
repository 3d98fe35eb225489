namespace Airlift.Game;

/// <summary>Chases a player who is near, or who has hit the enemy from any distance.</summary>
public sealed class MoveToPlayerState : EnemyAIState
{
    [Authored] private float _moveToPlayerDistance = 20f;
    [Authored] private float _stopDistance = 1f;

    public float MoveToPlayerDistanceSqr { get; private set; }

    public float StopDistanceSqr { get; private set; }

    protected override EnemyAIStateContext ContextFactory(EnemyAI enemyAI)
    {
        MoveToPlayerDistanceSqr = _moveToPlayerDistance * _moveToPlayerDistance;
        StopDistanceSqr = _stopDistance * _stopDistance;
        return new MoveToPlayerStateContext(enemyAI, _playerController, this);
    }
}
