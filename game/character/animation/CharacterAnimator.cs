namespace Airlift.Game;

/// <summary>
/// Turns running, jumping and shooting into animation parameters and faces the body towards its target. It is also
/// what pulls the trigger, at the end of the wind-up.
/// </summary>
public sealed class CharacterAnimator : EntityBehavior
{
    private static readonly int _xMoveParameter = AnimationController.ParameterId("XMove");
    private static readonly int _jumpParameter = AnimationController.ParameterId("Jump");
    private static readonly int _shootParameter = AnimationController.ParameterId("Shoot");

    [Authored(RequiredInContent = true)] private CharacterAnimatorData _characterAnimatorData = null!;
    [Authored(Required = true)] private AnimationController _animator = null!;
    [Authored] private AWeaponController _weaponController = null!;
    [Inject] private CharacterStateEvent _characterStateEvent = null!;
    [Inject] private AttackEvent attackEvent = null!;
    [Inject] private AutoShooterTargetUpdateEvent _autoShooterTargetUpdateEvent = null!;
    [Inject] private AutoShooterNoTargetEvent _autoShooterNoTarget = null!;
    [Inject] private AnimatorAttackEvent _animatorAttackEvent = null!;
    [Inject] private AnimatorBeforeAttackEvent _animatorBeforeAttackEvent = null!;
    [Authored, ReadOnly] private CharacterMover _characterMover = null!;
    [Authored, ReadOnly] private Health _health = null!;

    private IAutoTargetable? _shootTarget;
    private bool _canRotate = true;
    private bool _isWindingUp;

    public CharacterAnimatorData CharacterAnimatorData => _characterAnimatorData;

    /// <summary>Off while something else, such as the jump's spin, turns the body.</summary>
    public bool CanRotate { get => _canRotate; set => _canRotate = value; }

    protected override void OnAuthored()
    {
        base.OnAuthored();
        _animator ??= FindPart<AnimationController>();
        _weaponController ??= FindPart<AWeaponController>();
        _characterMover ??= FindPart<CharacterMover>();
        _health ??= FindPart<Health>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // The base template of the characters leaves the weapon to its heirs, so it is checked only here.
        Require.Present(_weaponController);

        Listen(_characterStateEvent, OnStateChanged);
        Listen(_autoShooterTargetUpdateEvent, (_, target) => _shootTarget = target);
        Listen(_autoShooterNoTarget, () => _shootTarget = null);
        Listen(attackEvent, WindUp);
        OnStateChanged(_characterMover.CurrentCharacterState);
    }

    protected override void OnLateFrame()
    {
        var body = _animator.Transform;
        float facing = 1f;
        if (_shootTarget.Exists() && _canRotate)
        {
            var toTarget = (_shootTarget.Target.Position - body.Position).Normalized();
            body.Forward = toTarget with { Y = 0f };
            facing = Maths.Sign(toTarget.Z) * _characterMover.Pivot.Forward.Z;
        }
        else
        {
            body.LocalRotation = Quaternion.Identity;
        }

        // Negative while running away from the target, which plays the run backwards.
        _animator.SetFloat(_xMoveParameter, facing * _characterMover.CurrentXDirectionNormalized);
    }

    private void OnStateChanged(CharacterState state)
    {
        if (state != CharacterState.START_JUMPING)
            _animator.SetBool(_jumpParameter, state != CharacterState.ON_GROUND);
    }

    private void WindUp()
    {
        // A melee enemy asks in every frame. Each request would restart the gauge, and the late ones would strike
        // with no wind-up to be seen.
        if (_isWindingUp || !_weaponController.CanAttack)
            return;

        _isWindingUp = true;
        _animatorBeforeAttackEvent.Trigger(this, _characterAnimatorData.shootAnimDelay);
        this.AfterDelay(_characterAnimatorData.shootAnimDelay, Strike);
    }

    private void Strike()
    {
        _isWindingUp = false;
        if (!_health.IsAlive)
            return;

        var target = _shootTarget.Exists() ? _shootTarget.Health : null;
        if (target is not { IsAlive: false })
        {
            // A melee enemy announces no target: its attack state has given the weapon one.
            if (target != null)
                _weaponController.SetTarget(target);
            _animator.SetTrigger(_shootParameter);
            _weaponController.Attack();
        }

        _animatorAttackEvent.Trigger(this);
    }
}
