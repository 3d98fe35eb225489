namespace Airlift.Gameplay;

/// <summary>The rules of a weapon. Its timed routines run on its holder, and so end with the character.</summary>
public abstract class AWeapon<T, U>(T weaponData, Health holder)
    where T : AWeaponData
    where U : AttackParams
{
    protected readonly T _weaponData = weaponData;
    protected readonly Health _holder = holder;

    public int HitDamage => _weaponData.HitDamage;

    public abstract bool CanAttack { get; }

    /// <summary>Does nothing while the weapon is busy.</summary>
    public abstract void Attack(U attackParams);
}
