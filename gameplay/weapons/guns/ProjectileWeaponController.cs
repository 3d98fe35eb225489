/*
 * Copies the muzzle's position and forward direction into the shared attack parameters, then lets
 * the base fire the weapon. The gun raises shootEvent for each salvo, which plays the effects
 * here.
 */
using Fenwix.Zestra.Runtime.Effects;

namespace Airlift.Gameplay;

/// <summary>Puts a <see cref="ProjectileWeapon"/> in a character's hands: it fires the way its muzzle points.</summary>
public sealed class ProjectileWeaponController
    : GenericAWeaponController<ProjectileWeaponData, ProjectileWeapon, ProjectileAttackParams>
{
    [Authored] private EffectsList _shootEffects = new();
    [Authored(Required = true, CheckedBeforeBases = true)] private Transform _projectilesSpawnTransform = null!;

    public Transform ProjectilesSpawnTransform => _projectilesSpawnTransform;

    public override void SetTarget(Health? target) => AttackParams.target = target;

    public override void Attack()
    {
        // Written even while a shot is running: the gun keeps this same record, so its remaining
        // salvos leave from the new pose.
        AttackParams.position = _projectilesSpawnTransform.Position;
        AttackParams.direction = _projectilesSpawnTransform.Forward;
        base.Attack();
    }

    protected override void OnCreate()
    {
        // The base makes the weapon, so subscribing has to come after it.
        base.OnCreate();
        Weapon.shootEvent += PlayShootEffects;
    }

    protected override void OnDestroy() => Weapon?.shootEvent -= PlayShootEffects;

    protected override ProjectileWeapon WeaponFactory(Health holder) => new(WeaponData, holder);

    private void PlayShootEffects(ProjectileWeapon weapon) => _shootEffects.Trigger();
}
