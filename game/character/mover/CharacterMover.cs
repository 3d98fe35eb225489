using Fenwix.Zestra.Runtime.Effects;

namespace Airlift.Game;

/// <summary>
/// Runs, jumps and drops a character in the Y-Z plane by setting its position; the physics only reports what it
/// touches. "X" in its names is the stick's horizontal axis, which is world Z on level ground.
/// </summary>
public sealed class CharacterMover : EntityBehavior
{
    private const float FALLING_MIN_TIME = 0.2f;

    [Authored(RequiredInContent = true)] private CharacterMoverData _characterMoverData = null!;
    [Authored(RequiredInContent = true)] private Transform _pivot = null!;
    [Authored] private EffectsList _jumpEffects = new();
    [Authored] private EffectsList _fallEffects = new();
    [Authored] private EffectsList _landEffects = new();
    [Authored] private ObstaclesColliderController _obstaclesColliderController = new();
    [Authored] private GroundColliderController _groundColliderController = new();
    [Inject] private CharacterStateEvent? _characterStateEvent;
    [Authored] private RigidBody? _rigidbody;
    [Authored] private CharacterState _characterState;

    private Transform _transform = null!;
    private float _currentMoveForce;
    private float _currentXDirection;
    private float _gravityForce;
    private float _fallingStartTime;
    private CharacterState _prevCharacterState;

    /// <summary>The run speed in units of the move force: 0 when standing, and for a character that cannot run.</summary>
    public float CurrentXDirectionNormalized =>
        _characterMoverData.moveForce > 0 ? _currentMoveForce / _characterMoverData.moveForce : 0;

    public float CurrentXDirection => _currentXDirection;

    /// <summary>The vertical step: positive while rising.</summary>
    public float CurrentGravityForce => _gravityForce;

    public Transform Pivot => _pivot;

    /// <summary>How this kind of character runs and jumps; null only for a mover that content left without it.</summary>
    internal CharacterMoverData? Data => _characterMoverData;

    public CharacterState CurrentCharacterState => _characterState;

    /// <summary>The layers that the character stands on: its grounds, and the obstacles that it lands on.</summary>
    internal LayerMask Underfoot => new(_groundColliderController.Mask.Bits | _obstaclesColliderController.Mask.Bits);

    /// <summary>
    /// How high the feet rise in a jump from where they stand, a step of the physics at a time; null for a character
    /// that nothing pulls back down, or that content left without its data.
    /// </summary>
    internal float? JumpHeight()
    {
        if (_characterMoverData is not { gravityForce: > 0 } data)
            return null;

        int steps = RiseSteps(data);
        return (steps * data.jumpForce) - (data.gravityForce * Clock.PhysicsStep * steps * (steps + 1) / 2);
    }

    /// <summary>
    /// How far the character may run from the edge of a ground while its feet stay no more than
    /// <paramref name="drop"/> below the top of a jump from it: through the wait before it takes off, the rise, and a
    /// fall that it may split between walking off before the jump and coming down after it. Null where
    /// <see cref="JumpHeight"/> is.
    /// </summary>
    internal float? ReachInTheAir(float drop)
    {
        if (_characterMoverData is not { gravityForce: > 0 } data)
            return null;

        // The feet fall gravityForce / step faster each second, and a drop split in two halves takes longest.
        float step = Clock.PhysicsStep;
        float falling = 2 * MathF.Sqrt(Math.Max(drop, 0f) * step / data.gravityForce);
        return data.moveMaxSpeed * (data.jumpDelay + ((RiseSteps(data) + 1) * step) + falling);
    }

    // Each step lowers the rise by the same amount, and the feet climb while it is above 0.
    private static int RiseSteps(CharacterMoverData data) =>
        Math.Max((int)MathF.Ceiling(data.jumpForce / (data.gravityForce * Clock.PhysicsStep)) - 1, 0);

    /// <summary>Call it in every physics step for as long as the character is to run.</summary>
    public void Move(float xDirection)
    {
        if (xDirection == 0)
            return;

        _currentXDirection = xDirection;
        _pivot.Forward = Axis.Forward * Math.Sign(xDirection);
        _currentMoveForce =
            Math.Min(_currentMoveForce + _characterMoverData.moveForce, _characterMoverData.moveMaxSpeed);
    }

    /// <summary>A character that walked or dropped off a ground may still jump, however late.</summary>
    public void Jump()
    {
        bool hasWalkedOff =
            _characterState == CharacterState.FALLING && _prevCharacterState == CharacterState.ON_GROUND;
        if (_characterState != CharacterState.ON_GROUND && !hasWalkedOff)
            return;

        _jumpEffects.Trigger();
        SetState(CharacterState.START_JUMPING);
        this.AfterDelay(_characterMoverData.jumpDelay, TakeOff);
    }

    public void Crouch()
    {
        if (_characterState == CharacterState.ON_GROUND && _groundColliderController.CanTraverse())
            SetState(CharacterState.FALLING);
    }

    public void StopXMove() => _currentMoveForce = 0;

    public void StopYMove() => _gravityForce = 0;

    /// <summary>For whoever else moves the character: takes it out of the walls and grounds it touches.</summary>
    internal void KeepInsideLevel()
    {
        _obstaclesColliderController.KeepOutside();
        _groundColliderController.KeepAboveGround();
    }

    /// <summary>
    /// Why a thing thrown out where the character runs, such as a coin or a spent casing, would trip it up: it lies on
    /// a layer that the character stands on, and is no box, which is all that can be stood on, or is a box, which the
    /// character would stand on wherever it is thrown, and run the way that it points. Null when it would not.
    /// </summary>
    /// <param name="madeSolid">A collider that play makes solid as it throws the thing, whatever content says.</param>
    internal string? TripsOver(SceneObject thrown, Collider? madeSolid = null)
    {
        var physics = PhysicsSettings.Current;
        var ground = _groundColliderController.Mask;
        Collider[] body = Array.FindAll(GetComponents<Collider>(), collider => !collider.IsTrigger);
        foreach (var collider in thrown.GetComponentsBelow<Collider>(includeInactive: true))
        {
            int layer = collider.SceneObject.Layer;
            if ((collider.IsTrigger && collider != madeSolid) || !ground.Contains(layer) ||
                !Array.Exists(body, own => physics.Meet(own.SceneObject.Layer, layer)))
                continue;

            string lies = $"'{thrown.Name}' has a {collider.GetType().Name} on the layer " +
                $"'{LayerTagConstants.NameOf(layer)}', on which '{Name}' stands";
            if (collider is not BoxCollider)
            {
                return $"{lies}, and only a box can be stood on: each character that met one would name it in an " +
                    "error, and pass through it";
            }

            return $"{lies}: a character would take each one for ground, stand on it as it is thrown about, and run " +
                "the way that it points, off its course";
        }

        return null;
    }

    /// <summary>
    /// What keeps a character that falls from ever standing, when the physics settings let none of its solid body,
    /// the colliders of its own object, meet a layer of its ground: it would fall through the ground for ever. Null
    /// for a character that stands, or never falls. The bones below, which lie on the ground only once it is dead, are
    /// not its body.
    /// </summary>
    internal string? FallsThroughTheGround()
    {
        var ground = _groundColliderController.Mask;
        Collider[] body = Array.FindAll(GetComponents<Collider>(), collider => !collider.IsTrigger);
        if (!(_characterMoverData?.gravityForce > 0) || ground.Bits == 0 || body.Length == 0)
            return null;

        var physics = PhysicsSettings.Current;
        int[] grounds = [.. Enumerable.Range(0, 32).Where(ground.Contains)];
        if (Array.Exists(body, collider => Array.Exists(grounds, layer => physics.Meet(collider.SceneObject.Layer,
            layer))))
            return null;

        return $"lies on the layer '{LayerTagConstants.NameOf(body[0].SceneObject.Layer)}', which resources/" +
            $"{nameof(PhysicsSettings)} does not let meet the layer of its ground " +
            $"'{string.Join("', '", grounds.Select(LayerTagConstants.NameOf))}': it would fall through the ground for " +
            "ever";
    }

    /// <exception cref="ContentException">
    /// The character falls, and stands on no layer: it would fall through every ground for ever. One that does not
    /// fall may well do without ground.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        _rigidbody ??= GetComponent<RigidBody>();
        if (_groundColliderController.Mask.Bits == 0 && _characterMoverData?.gravityForce > 0)
        {
            throw new ContentException([new ContentFault("", 0, nameof(_groundColliderController)[1..],
                "expected a mask of the layers that the character stands on, found none: it would fall through " +
                "every ground for ever") { Within = ["mask"] }]);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _transform = Transform;
        Require.Present(_characterMoverData);
        Require.Present(_pivot);

        SetState(CharacterState.FALLING);
        _groundColliderController.Init(new GroundColliderParams
        {
            characterMover = this,
            landCallback = Land,
            checkOnGroundCallback = () => _characterState == CharacterState.ON_GROUND,
            fallCallback = WalkOffGround,
        });
        _obstaclesColliderController.Init(new ObstaclesColliderParams
        {
            characterMover = this,
            landCallback = LandOnObstacle,
            fallCallback = () => SetState(CharacterState.FALLING),
        });
    }

    protected override void OnPhysicsStep()
    {
        var data = _characterMoverData;
        float seconds = Clock.PhysicsStep;

        var displacement = _obstaclesColliderController.IsCollidingVertically(_pivot.Forward)
            ? Vector3.Zero
            : _groundColliderController.GroundNormal * (_currentXDirection * _currentMoveForce * seconds);

        if (_characterState is CharacterState.JUMPING or CharacterState.FALLING)
        {
            _gravityForce -= data.gravityForce * seconds;
            displacement += _transform.Up * _gravityForce;
        }

        bool isOnGround = _characterState == CharacterState.ON_GROUND;
        float friction = isOnGround ? data.moveFrictionCoef : data.inAirMoveFrictionCoef;
        _currentMoveForce = Math.Max(_currentMoveForce - friction * data.moveMaxSpeed, 0);

        _transform.Position += displacement;

        if (_gravityForce <= 0 && _characterState == CharacterState.JUMPING)
        {
            SetState(CharacterState.FALLING);
            _fallEffects.Trigger();
        }

        _groundColliderController.KeepAboveGround();
        _rigidbody?.Velocity = Vector3.Zero;
    }

    protected override void OnContactStart(Contact contact)
    {
        if (!_groundColliderController.HandleCollisionEnter(contact))
            _obstaclesColliderController.HandleCollisionEnter(contact);
    }

    protected override void OnContactEnd(Contact contact)
    {
        if (!_groundColliderController.HandleCollisionExit(contact))
            _obstaclesColliderController.HandleCollisionExit(contact);
    }

    private void TakeOff()
    {
        _gravityForce = _characterMoverData.jumpForce;
        SetState(CharacterState.JUMPING);
    }

    private void Land()
    {
        SetState(CharacterState.ON_GROUND);
        _gravityForce = 0;
        if (Clock.Time - _fallingStartTime >= FALLING_MIN_TIME && _prevCharacterState == CharacterState.FALLING)
            _landEffects.Trigger();
    }

    private void LandOnObstacle()
    {
        // A jump keeps the direction of the slope that it began on, which would lead into the top or off it.
        _groundColliderController.RunLevel();
        Land();
    }

    private void WalkOffGround()
    {
        SetState(CharacterState.FALLING);
        _fallingStartTime = Clock.Time;
    }

    private void SetState(CharacterState state)
    {
        _prevCharacterState = _characterState;
        _characterState = state;
        _characterStateEvent?.Trigger(this, state);
    }
}
