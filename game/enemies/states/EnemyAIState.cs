namespace Airlift.Game;

/// <summary>One thing that enemies do. The asset is shared by all of them and keeps a context for each.</summary>
public abstract class EnemyAIState : DataAsset
{
    protected PlayerController? _playerController;

    [Authored] private EnemyAIState[] _toStopWhenPlaying = [];
    [Inject] private PlayerRuntimeSet _playerRuntimeSet = null!;

    private readonly Dictionary<EnemyAI, EnemyAIStateContext> _enemyAIToContext = [];

    /// <exception cref="ContentException">
    /// An entry of the states that give way to this one names none: each enemy would fail with an error as this state
    /// started or stopped playing.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        ContentFault.RefuseNullEntries(_toStopWhenPlaying,
            nameof(_toStopWhenPlaying)[1..], "a state that gives way to this one",
            "each enemy would fail with an error as this state started or stopped");
    }

    public void Init(EnemyAI enemyAI)
    {
        InitWithFirstPlayer();
        _enemyAIToContext[enemyAI] = ContextFactory(enemyAI);
    }

    public void Forget(EnemyAI enemyAI) => _enemyAIToContext.Remove(enemyAI);

    public void UpdateState(EnemyAI enemyAI, float deltaTime) =>
        _enemyAIToContext.GetValueOrDefault(enemyAI)?.UpdateState(deltaTime);

    /// <summary>Pauses or resumes, for one enemy, the states that give way to this one.</summary>
    public void UpdateToStopWhenPlaying(EnemyAI enemyAI, bool isPlaying)
    {
        foreach (var state in _toStopWhenPlaying)
            state._enemyAIToContext.GetValueOrDefault(enemyAI)?.IsPlaying = isPlaying;
    }

    protected abstract EnemyAIStateContext ContextFactory(EnemyAI enemyAI);

    private void InitWithFirstPlayer()
    {
        if (_playerRuntimeSet.Count > 0)
            _playerController = _playerRuntimeSet.GetAt(0);
    }
}
