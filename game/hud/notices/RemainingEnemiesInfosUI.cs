namespace Airlift.Game;

/// <summary>Tells a player who has reached the exit too early how many enemies are left.</summary>
public sealed class RemainingEnemiesInfosUI : InfosUI
{
    [Inject] private EndGameReachedEnemiesRemainingEvent _endGameReachedEnemiesRemainingEvent = null!;
    [Inject] private LDRuntimeData _ldRuntimeData = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        _endGameReachedEnemiesRemainingEvent.AddEventListener(ShowRemaining);
    }

    protected override void OnDestroy() => _endGameReachedEnemiesRemainingEvent.RemoveEventListener(ShowRemaining);

    private void ShowRemaining() =>
        UpdateDisplay($"{_ldRuntimeData.EnemiesCount - _ldRuntimeData.KilledEnemiesCount} ENEMIES TO KILL LEFT!");
}
