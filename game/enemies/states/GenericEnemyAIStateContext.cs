namespace Airlift.Game;

/// <summary>A context that keeps its state's rivals paused for as long as it acts.</summary>
public abstract class GenericEnemyAIStateContext<T>(EnemyAI enemyAI, PlayerController? playerController, T state)
    : EnemyAIStateContext(enemyAI, playerController)
    where T : EnemyAIState
{
    protected readonly T _enemyAIState = state;

    public override void UpdateState(float deltaTime)
    {
        if (IsPlaying)
            _enemyAIState.UpdateToStopWhenPlaying(_enemyAI, isPlaying: !DoUpdate(deltaTime));
    }

    /// <summary>Answers whether the state acts in this frame.</summary>
    protected abstract bool DoUpdate(float deltaTime);
}
