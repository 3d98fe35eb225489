/*
 * Links a character's health events to its effects. The init event supplies the Health that the
 * hit handler consults, so hits reported before it play nothing, while the death handler needs no
 * Health.
 */
using Fenwix.Zestra.Runtime.Effects;

namespace Airlift.Game;

/// <summary>Plays a character's hit effects while it lives, and its death effects.</summary>
public sealed class HealthDamageTaker : EntityBehavior
{
    [Authored] private EffectsList _hitEffects = new();
    [Authored] private EffectsList _deathEffects = new();
    [Inject] private InitEvent _initEvent = null!;
    [Inject] private HpUpdateEvent _hpUpdateEvent = null!;
    [Inject] private DeathEvent _deathEvent = null!;

    private Health? _health;

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(_initEvent, OnHealthInit);
        Listen(_hpUpdateEvent, OnHpUpdate);
        Listen(_deathEvent, OnDeath);
    }

    private void OnHealthInit(Health health) => _health = health;

    private void OnHpUpdate(EntityBehavior? attacker, int change)
    {
        // If the health is already used up when the update arrives, the hit effects stay silent
        // and the blow is left to the death effects.
        if (_health is { IsAlive: true })
            _hitEffects.Trigger();
    }

    private void OnDeath(EntityBehavior? attacker, Vector3 direction) => _deathEffects.Trigger();
}
