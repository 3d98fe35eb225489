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
}

/// <summary>Attacks with the enemy's melee weapon.</summary>
public sealed class MeleeAttackState : AttackState
{
    protected override EnemyAIStateContext ContextFactory(EnemyAI enemyAI)
    {
        ComputeAttackRangeSqr();
        return new MeleeAttackStateContext(enemyAI, _playerController, this);
    }
}

/// <summary>Attacks with the enemy's auto-shooter.</summary>
public sealed class WeaponAttackState : AttackState
{
    protected override EnemyAIStateContext ContextFactory(EnemyAI enemyAI)
    {
        ComputeAttackRangeSqr();
        return new WeaponAttackStateContext(enemyAI, _playerController, this);
    }
}
