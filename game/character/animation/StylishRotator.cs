using Fenwix.Tools.Extensions;

namespace Airlift.Game;

/// <summary>Spins the body on the way up of a jump, and rights it on the way down.</summary>
public sealed class StylishRotator : EntityBehavior
{
    [Authored(Required = true)] private StylishRotatorData _stylishRotatorData = null!;
    [Authored(Required = true)] private CharacterAnimator _characterAnimator = null!;

    // Never read here: the spin needs the spine's aim to be driven by a constraint, and the loader sees that it is.
#pragma warning disable CS0414
    [Authored(Required = true)] private AimConstraint _spineAimContraint = null!;
#pragma warning restore CS0414

    [Inject] private CharacterStateEvent _characterStateEvent = null!;

    private bool _isRotating;
    private Vector3 _rotationAxis;

    protected override void OnAuthored()
    {
        base.OnAuthored();
        _characterAnimator ??= FindPart<CharacterAnimator>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(_characterStateEvent, OnStateChanged);
    }

    protected override void OnFrame()
    {
        if (_isRotating)
        {
            Transform.Rotate(_rotationAxis * (_stylishRotatorData.speed * Clock.DeltaTime));
        }
        else
        {
            float recovery = Maths.Clamp01(_stylishRotatorData.recoveryLerpSpeed * Clock.DeltaTime);
            Transform.LocalRotation = Quaternion.Lerp(Transform.LocalRotation, Quaternion.Identity, recovery);
        }
    }

    private void OnStateChanged(CharacterState state)
    {
        if (state == CharacterState.JUMPING)
        {
            var axes = _stylishRotatorData.rotationAxies;
            _rotationAxis = axes.Count > 0 ? axes.RandomElement() : Vector3.Zero;
            _isRotating = true;
            if (_rotationAxis != Vector3.Zero)
                _characterAnimator.CanRotate = false;
        }
        else if (state != CharacterState.START_JUMPING)
        {
            // Also on a landing: a jump that meets the top of a crate never gets to fall.
            _isRotating = false;
            _characterAnimator.CanRotate = true;
        }
    }
}
