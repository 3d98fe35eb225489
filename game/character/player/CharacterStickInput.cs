using static Airlift.Game.CheatsManager;

namespace Airlift.Game;

/// <summary>Turns any stick into requests to run, jump and crouch, once per physics step.</summary>
public sealed class CharacterStickInput : SceneBehaviour, ISceneRule
{
    private const float NoSwipe = -1f;

    [Authored(RequiredInContent = true)] private CharacterInputData characterInputData = null!;
    [Authored(Required = true)] private CharacterMover _characterMover = null!;
    [Inject] private StickMoveEvent _stickMoveEvent = null!;
    [Inject] private StickUpEvent _stickUpEvent = null!;
    [Inject] private CheatsManager _cheatsManager = null!;
    [Inject] private CharacterInputEvent _characterInputEvent = null!;

    // The stick's vertical deflection is in Z.
    private Vector3 _direction;
    private Vector3 _prevDirection;
    private float _jumpStartTime = NoSwipe;

    protected override void OnAuthored() =>
        _characterMover ??= GetComponentAbove<CharacterMover>(includeInactive: true)!;

    /// <exception cref="ContentException">
    /// In a level, the controls start switched off and nothing switches them on while the level is played: the player
    /// would stand at the start for ever. Or the mover that they drive could never run, leave the ground, or come back
    /// to it: the player would stand still at the start, or a level with a platform or a wall in the way could not be
    /// won. Such a mover may suit an enemy.
    /// </exception>
    public void CheckScene(SceneView scene)
    {
        List<ContentFault> faults = [.. MoverFaults(scene)];
        try
        {
            PlaySwitch.RequireInLevel(this, scene,
                ifLate: "the player could not move while the level is played",
                ifNever: "the player could never move, nor reach the exit");
        }
        catch (ContentException refusal)
        {
            faults.InsertRange(0, refusal.Faults);
        }

        if (faults.Count > 0)
            throw new ContentException([.. faults]);
    }

    private IEnumerable<ContentFault> MoverFaults(SceneView scene)
    {
        if (_characterMover?.Data is not { } data)
            yield break;

        if (data.moveForce <= 0)
            yield return Fault(nameof(data.moveForce), data.moveForce, "the player could never run, nor reach the exit");
        if (data.moveMaxSpeed <= 0)
        {
            yield return Fault(nameof(data.moveMaxSpeed), data.moveMaxSpeed,
                "the player could never run, nor reach the exit");
        }

        if (data.jumpForce <= 0)
            yield return Fault(nameof(data.jumpForce), data.jumpForce, "the player could never jump");
        if (data.gravityForce <= 0)
            yield return Fault(nameof(data.gravityForce), data.gravityForce, "the player would never come down");

        ContentFault Fault(string field, float value, string outcome)
        {
            string problem = FormattableString.Invariant(
                $"expected a number above 0 for the player, found '{value}': {outcome}");
            return scene.FaultOf(data, field, problem) ??
                new ContentFault("", 0, "", $"{problem} (the {field} of '{data.Name}')");
        }
    }

    protected override void OnCreate()
    {
        _stickMoveEvent.AddEventListener(OnStickMove);
        _stickUpEvent.AddEventListener(OnStickUp);
    }

    protected override void OnPhysicsStep()
    {
        float horizontal = HandleHorizontal();
        float vertical = HandleVertical();
        _prevDirection = _direction;
        _characterInputEvent.Trigger(horizontal, vertical);
    }

    protected override void OnDestroy()
    {
        _stickMoveEvent.RemoveEventListener(OnStickMove);
        _stickUpEvent.RemoveEventListener(OnStickUp);
    }

    private void OnStickMove(StickSide side, Vector3 direction, Vector3 centre, bool moved) => _direction = direction;

    private void OnStickUp(StickSide side, bool moved) => _direction = Vector3.Zero;

    private float HandleHorizontal()
    {
        if (MathF.Abs(_direction.X) <= characterInputData.moveZoneX)
            return 0f;

        float run = Maths.Sign(_direction.X);
        _characterMover.Move(run);
        return run;
    }

    private float HandleVertical()
    {
        float threshold = characterInputData.jumpZoneY;
        if (_direction.Z > threshold && IsJumpGestureComplete())
        {
            _characterMover.Jump();
            return 1f;
        }

        if (_direction.Z < -threshold && _prevDirection.Z > -threshold)
        {
            _characterMover.Crouch();
            return -1f;
        }

        return 0f;
    }

    private bool IsJumpGestureComplete() => _cheatsManager.JumpControlTypeProperty switch
    {
        JumpControlType.ALWAYS_JUMPING => MathF.Abs(_direction.X) < characterInputData.jumpZoneX,
        JumpControlType.JUMP_BY_SWIPE => TimeSwipe(),
        _ => false,
    };

    /// <summary>Starts timing when the stick crosses upwards, and answers true once when the time is up.</summary>
    private bool TimeSwipe()
    {
        if (_prevDirection.Z < characterInputData.jumpZoneY && _jumpStartTime < 0f)
        {
            _jumpStartTime = Clock.Time;
            return false;
        }

        if (_jumpStartTime < 0f || Clock.Time - _jumpStartTime < characterInputData.jumpMinTime)
            return false;

        _jumpStartTime = NoSwipe;
        return true;
    }
}
