namespace Airlift.Game;

/// <summary>Chases a player who is near, or who has hit the enemy from any distance.</summary>
public sealed class MoveToPlayerState : EnemyAIState
{
    [Authored(Min = 0)] private float _moveToPlayerDistance = 20f;
    [Authored(Min = 0)] private float _stopDistance = 1f;

    private float _moveToPlayerDistanceSqr;
    private float _stopDistanceSqr;

    public float MoveToPlayerDistanceSqr => _moveToPlayerDistanceSqr;

    public float StopDistanceSqr => _stopDistanceSqr;

    protected override EnemyAIStateContext ContextFactory(EnemyAI enemyAI)
    {
        _moveToPlayerDistanceSqr = _moveToPlayerDistance * _moveToPlayerDistance;
        _stopDistanceSqr = _stopDistance * _stopDistance;
        return new MoveToPlayerStateContext(enemyAI, _playerController, this);
    }
}
