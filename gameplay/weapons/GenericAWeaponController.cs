/*
 * Builds the weapon once on creation, through the subclass's WeaponFactory, and hands it the same
 * parameter record on each Attack. Subclasses write the target or aim into that record beforehand,
 * so OnCreate has to run before either.
 */
namespace Airlift.Gameplay;

/// <summary>Owns a weapon <typeparamref name="U"/>, tuned by a <typeparamref name="T"/>.</summary>
public abstract class GenericAWeaponController<T, U, V> : AWeaponController
    where T : AWeaponData
    where U : AWeapon<T, V>
    where V : AttackParams, new()
{
    [Authored(Required = true)] private T _weaponData = null!;
    [Authored(Required = true)] private Health _holder = null!;

    private V _attackParams = null!;
    private U _weapon = null!;

    public T WeaponData => _weaponData;

    public U Weapon => _weapon;

    public V AttackParams => _attackParams;

    public override bool CanAttack => _weapon.CanAttack;

    public override void Attack() => _weapon.Attack(_attackParams);

    /// <summary>
    /// Fills in a holder left unauthored from the objects above, inactive ones included.
    /// </summary>
    protected override void OnAuthored() => _holder ??= GetComponentAbove<Health>(includeInactive: true)!;

    protected override void OnCreate()
    {
        _attackParams = new V();
        _weapon = WeaponFactory(_holder);
    }

    protected abstract U WeaponFactory(Health holder);
}
