/*
 * Writes kills over total whenever the level's counters change, and plays separate effects for a
 * change of the enemy count and for an exit reached too early. The event carries only the type of
 * change, so the numbers are read from the shared runtime data. Listeners last from creation to
 * destruction.
 */
using Fenwix.Zestra.Runtime.Effects;

namespace Airlift.Game;

/// <summary>The kill counter.</summary>
public sealed class EnemiesUI : SceneBehaviour
{
    [Authored(RequiredInContent = true)] private Label _enemiesText = null!;
    [Authored] private EffectsList _enemiesUpdateEffects = new();

    /// <summary>Played when the player reaches the exit too early.</summary>
    [Authored] private EffectsList _enemiesRemainingEffects = new();

    [Inject] private LDRuntimeDataUpdatedEvent _ldRuntimeDataUpdatedEvent = null!;
    [Inject] private EndGameReachedEnemiesRemainingEvent _endGameReachedEnemiesRemainingEvent = null!;
    [Inject] private LDRuntimeData _ldRuntimeData = null!;

    protected override void OnCreate()
    {
        _ldRuntimeDataUpdatedEvent.AddEventListener(OnCountersChanged);
        _endGameReachedEnemiesRemainingEvent.AddEventListener(_enemiesRemainingEffects.Trigger);
    }

    protected override void OnDestroy()
    {
        _ldRuntimeDataUpdatedEvent.RemoveEventListener(OnCountersChanged);
        // This delegate is bound to the list held now, so the field must still hold the instance
        // that was subscribed.
        _endGameReachedEnemiesRemainingEvent.RemoveEventListener(_enemiesRemainingEffects.Trigger);
    }

    private void OnCountersChanged(UpdateType type)
    {
        _enemiesText.Text = $"{_ldRuntimeData.KilledEnemiesCount}/{_ldRuntimeData.EnemiesCount}";
        // The text is rewritten for every type of update; the effects play for this one alone.
        if (type == UpdateType.ENEMIES_COUNT)
            _enemiesUpdateEffects.Trigger();
    }
}
