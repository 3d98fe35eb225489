/*
 * Hands the player's health to the enemy's melee weapon and raises the attack event on each frame
 * that the base class counts as part of an attack.
 */
namespace Airlift.Game;

/// <summary>One enemy's blows.</summary>
public sealed class MeleeAttackStateContext(EnemyAI enemyAI, PlayerController? player, MeleeAttackState state)
    : AttackStateContext<MeleeAttackState>(enemyAI, player, state)
{
    private readonly MeleeWeaponController _meleeWeaponController =
        Require.Present(enemyAI.GetComponentBelow<MeleeWeaponController>(), "_meleeWeaponController");

    protected override float WeaponDuration => _meleeWeaponController.WeaponData.attackDuration;

    protected override void DoAttack()
    {
        // The base calls this only after HasPlayer has held, so the player is not null here.
        _meleeWeaponController.SetTarget(_playerController!.Health);
        _enemyAIState.AttackEvent.Trigger(_enemyAI);
    }

    protected override void LeaveAttack()
    {
    }
}
