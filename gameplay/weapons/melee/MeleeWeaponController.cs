/*
 * Passes the chosen target to the weapon through the shared attack parameters, and turns its two
 * events into effects: one as the wind-up starts, the other only if the blow lands.
 */
using Fenwix.Zestra.Runtime.Effects;

namespace Airlift.Gameplay;

/// <summary>Puts a <see cref="MeleeWeapon"/> in a character's hands and plays its effects.</summary>
public sealed class MeleeWeaponController : GenericAWeaponController<MeleeWeaponData, MeleeWeapon, MeleeAttackParams>
{
    [Authored] private EffectsList _startAttackEffects = new();
    [Authored] private EffectsList _hitEffects = new();

    /// <summary>
    /// Counts from the next Attack; a swing under way keeps the target it began with.
    /// </summary>
    public override void SetTarget(Health? target) => AttackParams.target = target;

    protected override void OnCreate()
    {
        // Weapon is null until the base has run.
        base.OnCreate();
        Weapon.startAttackEvent += PlayStartEffects;
        Weapon.hitEvent += PlayHitEffects;
    }

    protected override void OnDestroy()
    {
        Weapon?.startAttackEvent -= PlayStartEffects;
        Weapon?.hitEvent -= PlayHitEffects;
    }

    protected override MeleeWeapon WeaponFactory(Health holder) => new(WeaponData, holder);

    private void PlayStartEffects(MeleeWeapon weapon) => _startAttackEffects.Trigger();

    private void PlayHitEffects(MeleeWeapon weapon) => _hitEffects.Trigger();
}
