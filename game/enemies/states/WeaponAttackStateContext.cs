/*
 * Calls the auto-shooter for as long as the base class reports an attack, and releases it
 * afterwards.
 */
namespace Airlift.Game;

/// <summary>One enemy's shots: its auto-shooter runs throughout each window.</summary>
public sealed class WeaponAttackStateContext(EnemyAI enemyAI, PlayerController? player, WeaponAttackState state)
    : AttackStateContext<WeaponAttackState>(enemyAI, player, state)
{
    private readonly AProjectileAutoShooter _enemyAutoShooter = enemyAI.GetComponent<AProjectileAutoShooter>()!;

    protected override float WeaponDuration => _enemyAutoShooter.WeaponController.WeaponData.Duration;

    protected override void DoAttack() => _enemyAutoShooter.AutoShoot();

    /// <summary>
    /// Not called between back-to-back windows: a player still in range starts the next one in the
    /// same frame.
    /// </summary>
    protected override void LeaveAttack() => _enemyAutoShooter.LeaveAutoShoot();
}
