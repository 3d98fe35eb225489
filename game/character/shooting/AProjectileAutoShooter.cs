namespace Airlift.Game;

/// <summary>Aims a character's gun and asks for its shots.</summary>
public abstract class AProjectileAutoShooter : EntityBehavior
{
    [Authored(Required = true)] private ProjectileWeaponController _weaponController = null!;

    public ProjectileWeaponController WeaponController => _weaponController;

    /// <summary>One step of choosing a target, aiming and shooting.</summary>
    public abstract void AutoShoot();

    /// <summary>Lowers the gun.</summary>
    public abstract void LeaveAutoShoot();

    protected override void OnAuthored()
    {
        base.OnAuthored();
        _weaponController ??= FindPart<ProjectileWeaponController>();
    }

    /// <summary>Where a shot stands: none asked for, winding up, or fired and reloading.</summary>
    public enum AttackState
    {
        IDLE,
        START_ATTACK,
        ATTACK,
    }
}
