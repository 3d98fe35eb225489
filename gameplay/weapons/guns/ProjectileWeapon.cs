using System.Collections;
using Fenwix.Zestra.Pool;
using static Airlift.Gameplay.ProjectileWeaponData;

namespace Airlift.Gameplay;

/// <summary>Hears each salvo of a gun.</summary>
public delegate void ProjectileDelegate(ProjectileWeapon weapon);

/// <summary>Fires salvos of pooled projectiles, each a fan centred on the aim.</summary>
public sealed class ProjectileWeapon(ProjectileWeaponData weaponData, Health holder)
    : AWeapon<ProjectileWeaponData, ProjectileAttackParams>(weaponData, holder)
{
    // Checked as the gun is made, so that a template of the wrong kind is refused with its level, not at the first
    // shot.
    private readonly AProjectile? _projectile = ProjectileOf(weaponData);
    private bool _isShooting;
    private ProjectionType _lastProjectionType = weaponData.projectionType;
    private Vector3 _projectileUpVector = FanAxis(weaponData.projectionType);

    // The controller's own record, so that a newer aim steers the salvos that are still to come.
    private ProjectileAttackParams _attackParams = null!;

    public event ProjectileDelegate? shootEvent;

    public override bool CanAttack => !_isShooting;

    public override void Attack(ProjectileAttackParams attackParams)
    {
        if (!CanAttack)
            return;

        _isShooting = true;
        _attackParams = attackParams;
        _holder.StartRoutine(Shoot());
    }

    /// <summary>The template that it fires, which has to be a projectile that flies by the weapon's data.</summary>
    /// <exception cref="ContentException">
    /// The template is of another kind, or flies by another kind of data.
    /// </exception>
    private static AProjectile? ProjectileOf(ProjectileWeaponData weaponData) =>
        weaponData.projectileData?.CheckedProjectile(weaponData.Name);

    private static Vector3 FanAxis(ProjectionType type) => type == ProjectionType.HORIZONTAL ? Axis.Up : Axis.Left;

    private IEnumerator Shoot()
    {
        float start = Clock.Time;
        for (int i = 0; i < _weaponData.salvoPerShot; i++)
        {
            FireSalvo();
            yield return Wait.Seconds(_weaponData.salvoInterval);
        }

        float rest = _weaponData.Duration - (Clock.Time - start);
        if (rest > 0f)
            yield return Wait.Seconds(rest);
        _isShooting = false;
    }

    private void FireSalvo()
    {
        shootEvent?.Invoke(this);
        if (_lastProjectionType != _weaponData.projectionType)
        {
            _lastProjectionType = _weaponData.projectionType;
            _projectileUpVector = FanAxis(_lastProjectionType);
        }

        var aim = Rotations.LookAlong(_attackParams.direction).ToEuler();
        int count = _weaponData.projectilesPerSalvo;
        float step = _weaponData.dispersionAngle / count;
        float offset = step * (count - 1) * -0.5f;
        for (int i = 0; i < count; i++, offset += step)
            SpawnProjectile(Rotations.FromEuler(aim + offset * _projectileUpVector));
    }

    private void SpawnProjectile(Quaternion rotation)
    {
        var data = _weaponData.projectileData;
        if (ObjectsPool.Instance!.GetAvailable(_projectile!) is not AProjectile projectile)
            return;

        if (_weaponData.attachWeaponHolder)
            projectile.Transform.SetParent(_holder.Transform.Root);

        projectile.Init(new ProjectileSpawnParams
        {
            projectileData = data,
            from = _holder,
            position = _attackParams.position,
            rotation = rotation,
            target = _attackParams.target,
            hitDamage = HitDamage,
        });
        projectile.Launch();
    }
}
