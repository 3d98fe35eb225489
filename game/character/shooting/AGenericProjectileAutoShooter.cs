using Set;

namespace Airlift.Game;

/// <summary>Shoots at the closest living <typeparamref name="U"/> that is in range and in sight.</summary>
public abstract class AGenericProjectileAutoShooter<T, U, V> : AProjectileAutoShooter
    where T : GenericRuntimeSet<U>
    where U : EntityBehavior, IAutoTargetable
    where V : AutoShooterData
{
    private const int CHECK_ENEMIES_FRAMES_COUNT = 5;
    private const int MostRayHits = 50;

    [Authored(RequiredInContent = true)] protected V _autoShooterData = null!;
    protected U? _currentOpponentTarget;

    [Authored] private LayerMask _blockAutoShootMask;
    [Inject] private AttackEvent? _attackEvent;
    [Inject] private AutoShooterTargetUpdateEvent _targetUpdateEvent = null!;
    [Inject] private AutoShooterNoTargetEvent _noTargetEvent = null!;
    [Inject] private AnimatorAttackEvent animatorAttackEvent = null!;

    // Only the nearest hit is read, straight after the cast, so the shooters on a thread can share one buffer.
    [ThreadStatic]
    private static RayHit[]? _raycastHits;

    private int _checkEnemiesFrameCount;
    private AttackState _attackState;
    private Vector3 _fromLocalPosition;

    public AttackState CurrentAttackState => _attackState;

    public U? CurrentOpponentTarget => _currentOpponentTarget;

    /// <summary>The layers that hide an opponent when they are the first that the line of fire meets.</summary>
    protected LayerMask BlockAutoShootMask => _blockAutoShootMask;

    /// <summary>The aim point: over the character's feet, at the height of the muzzle.</summary>
    public Vector3 MyPosition => Transform.Position + _fromLocalPosition;

    protected abstract T OpponentRuntimeSet { get; }

    public override void AutoShoot()
    {
        bool canShoot = GetCanUpdateShoot();
        RefreshTarget();

        if (_currentOpponentTarget is { } target)
        {
            var toTarget = GetTargetPosition(target) - MyPosition;
            WeaponController.Transform.Forward = toTarget;
            if (canShoot && toTarget.Length() <= _autoShooterData.range)
            {
                _targetUpdateEvent.Trigger(this, toTarget, target);
                _attackEvent?.Trigger(this);
                _attackState = AttackState.START_ATTACK;
            }
        }
        else if (canShoot)
        {
            LeaveAutoShoot();
            _noTargetEvent.Trigger(this);
        }
    }

    public override void LeaveAutoShoot() => WeaponController.Transform.LocalRotation = Quaternion.Identity;

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(animatorAttackEvent, WeaponAttackEventHandler);
        _fromLocalPosition = Axis.Up * (WeaponController.ProjectilesSpawnTransform.Position.Y - Transform.Position.Y);
    }

    protected virtual void UpdateOpponent() => _currentOpponentTarget = FindClosestEnemyController();

    protected virtual Vector3 GetTargetPosition(U target) => target.Target.Position;

    protected U? FindClosestEnemyController()
    {
        var myPosition = MyPosition;
        var opponents = OpponentRuntimeSet;
        U? closest = null;
        float closestDistance = float.MaxValue;

        for (int i = 0; i < opponents.Count; i++)
        {
            var opponent = opponents.GetAt(i);
            if (!opponent.Health.IsAlive)
                continue;

            float distance = Vector3.Distance(opponent.Target.Position, myPosition);
            if (distance < closestDistance && distance <= _autoShooterData.range
                && !HasBlockerInFront(opponent, myPosition, distance))
            {
                (closest, closestDistance) = (opponent, distance);
            }
        }

        return closest;
    }

    /// <summary>Only the first thing that a shot would meet counts: another opponent in the way hides nobody.</summary>
    private bool HasBlockerInFront(U opponent, Vector3 myPosition, float opponentDistance)
    {
        var direction = (opponent.Target.Position - myPosition).Normalized();
        var mask = WeaponController.WeaponData.projectileData.collisionMask;
        var hits = _raycastHits ??= new RayHit[MostRayHits];
        return Physics.CastRay(myPosition, direction, hits, opponentDistance, mask) > 0
            && _blockAutoShootMask.Contains(hits[0].Collider.SceneObject.Layer);
    }

    private bool GetCanUpdateShoot()
    {
        if (_attackState == AttackState.ATTACK && WeaponController.CanAttack)
            _attackState = AttackState.IDLE;
        return _attackState == AttackState.IDLE;
    }

    private void RefreshTarget()
    {
        // A shooter that has been switched off for a while may wake up to a target that is long gone.
        if (!_currentOpponentTarget.Exists())
            _currentOpponentTarget = null;

        if (_checkEnemiesFrameCount % CHECK_ENEMIES_FRAMES_COUNT == 0)
        {
            UpdateOpponent();
            _checkEnemiesFrameCount = 0;
        }

        _checkEnemiesFrameCount++;

        if (_currentOpponentTarget is { Health.IsAlive: false })
        {
            _currentOpponentTarget = null;
            UpdateOpponent();
        }
    }

    private void WeaponAttackEventHandler() => _attackState = AttackState.ATTACK;
}
