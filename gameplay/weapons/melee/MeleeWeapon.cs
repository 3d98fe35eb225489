/*
 * Runs each blow as a routine on the holder, which waits out the wind-up, tests the target, then
 * waits for the rest of the duration. The busy flag stays set until that routine ends, and an
 * Attack made meanwhile is ignored.
 */
using System.Collections;

namespace Airlift.Gameplay;

/// <summary>Hears a moment of a blow.</summary>
public delegate void MeleeWeaponDelegate(MeleeWeapon weapon);

/// <summary>Winds up, then damages its target if that is still within reach.</summary>
public sealed class MeleeWeapon(MeleeWeaponData weaponData, Health holder)
    : AWeapon<MeleeWeaponData, MeleeAttackParams>(weaponData, holder)
{
    private bool _isAttacking;
    private Health? _currentTarget;

    public event MeleeWeaponDelegate? startAttackEvent;

    public event MeleeWeaponDelegate? hitEvent;

    public override bool CanAttack => !_isAttacking;

    public override void Attack(MeleeAttackParams attackParams)
    {
        if (!CanAttack)
            return;

        // Copied here, so that a later change to the shared parameters does not redirect this
        // blow.
        _currentTarget = attackParams.target;
        _holder.StartRoutine(Swing());
    }

    private IEnumerator Swing()
    {
        _isAttacking = true;
        startAttackEvent?.Invoke(this);
        // A duration of 0.5 and a coefficient of 0.5 land the blow after 0.25 seconds and leave
        // 0.25 for recovery.
        float windUp = _weaponData.attackDuration * _weaponData.hitTimeCoef;
        yield return Wait.Seconds(windUp);

        if (_currentTarget.Exists() && IsInRange(_currentTarget))
        {
            _currentTarget.DecrementHp(HitDamage, _holder, Axis.Forward);
            hitEvent?.Invoke(this);
        }

        yield return Wait.Seconds(_weaponData.attackDuration - windUp);
        _isAttacking = false;
    }

    private bool IsInRange(Health target) =>
        Vector3.Distance(target.Transform.Position, _holder.Transform.Position) <= _weaponData.attackRange;
}
