namespace Airlift.Game;

/// <summary>
/// One enemy's attacks. Each is a window of the wind-up plus the weapon's duration, which the enemy sees through even
/// when the player has left its range.
/// </summary>
public abstract class AttackStateContext<T> : GenericEnemyAIStateContext<T> where T : AttackState
{
    private const float NoWindow = -1f;

    private readonly float _waitAnimation;
    private bool _startedAttack;
    private float _startTime = NoWindow;

    protected AttackStateContext(EnemyAI enemyAI, PlayerController? player, T state)
        : base(enemyAI, player, state)
    {
        var animator = Require.Present(enemyAI.GetComponent<CharacterAnimator>(), "_characterAnimator");
        _waitAnimation = animator.CharacterAnimatorData.shootAnimDelay;
    }

    protected abstract float WeaponDuration { get; }

    protected override bool DoUpdate(float deltaTime)
    {
        if (!HasPlayer)
            return false;

        bool canAttack = CanAttack();
        if (canAttack && ToPlayer.LengthSquared() <= _enemyAIState.AttackRangeSqr)
        {
            DoAttack();
            _startTime = Clock.Time;
            _startedAttack = true;
        }
        else if (_startedAttack && !canAttack)
        {
            DoAttack();
        }
        else if (_startedAttack)
        {
            _startedAttack = false;
            LeaveAttack();
        }

        return _startedAttack;
    }

    /// <summary>Called in every frame of a window.</summary>
    protected abstract void DoAttack();

    protected abstract void LeaveAttack();

    private bool CanAttack()
    {
        if (Clock.Time - _startTime >= _waitAnimation + WeaponDuration)
            _startTime = NoWindow;
        return _startTime < 0f;
    }
}
