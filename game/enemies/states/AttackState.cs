namespace Airlift.Game;

/// <summary>Attacks a player who is within range.</summary>
public abstract class AttackState : EnemyAIState
{
    [Inject] private AttackEvent _attackEvent = null!;
    [Authored(Min = 0)] private float _attackRange = 2f;

    private float _attackRangeSqr;

    public AttackEvent AttackEvent => _attackEvent;

    public float AttackRangeSqr => _attackRangeSqr;

    protected void ComputeAttackRangeSqr() => _attackRangeSqr = _attackRange * _attackRange;

    /// <summary>What the enemy lacks to attack this way, for which its attack would fail as it starts; null if none.
    /// </summary>
    internal abstract string? LackedWeapon(EnemyAI enemyAI);
}

/// <summary>Attacks with the enemy's melee weapon.</summary>
public sealed class MeleeAttackState : AttackState
{
    protected override EnemyAIStateContext ContextFactory(EnemyAI enemyAI)
    {
        ComputeAttackRangeSqr();
        return new MeleeAttackStateContext(enemyAI, _playerController, this);
    }

    internal override string? LackedWeapon(EnemyAI enemyAI) =>
        enemyAI.GetComponentBelow<MeleeWeaponController>() is null ? nameof(MeleeWeaponController) : null;
}

/// <summary>Attacks with the enemy's auto-shooter.</summary>
public sealed class WeaponAttackState : AttackState
{
    protected override EnemyAIStateContext ContextFactory(EnemyAI enemyAI)
    {
        ComputeAttackRangeSqr();
        return new WeaponAttackStateContext(enemyAI, _playerController, this);
    }

    internal override string? LackedWeapon(EnemyAI enemyAI) => enemyAI.GetComponent<AProjectileAutoShooter>() is null
        ? $"auto-shooter ({nameof(AProjectileAutoShooter)}) beside its {nameof(EnemyAI)}"
        : null;
}
