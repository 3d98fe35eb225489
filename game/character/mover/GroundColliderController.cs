namespace Airlift.Game;

/// <summary>Lands a character on the grounds that it touches, and lets it fall when it has left the last one.</summary>
public sealed class GroundColliderController : AColliderController<GroundColliderParams>
{
    private const float SinkTolerance = 0.001f;

    // Deeper than this in a platform that can be traversed, the character has dropped through it on purpose.
    private const float HighestStep = 0.3f;

    private readonly List<TouchedGround> _currentGrounds = [];

    // Solid grounds that the character ran into while rising. Their contact will not start again when it comes down.
    private readonly List<TouchedGround> _enteredGrounds = [];

    // The colliders in the mask already named for not being boxes.
    private readonly HashSet<Collider> _notBoxes = [];

    private Vector3 _groundNormal = Axis.Forward;
    private Transform _transform = null!;
    private GroundColliderParams _groundColliderParams = null!;
    private Plane _plane;

    /// <summary>The direction of running: the forward axis of the ground stood on.</summary>
    public Vector3 GroundNormal => _groundNormal;

    private CharacterMover Mover => _groundColliderParams.characterMover;

    public override void Init(GroundColliderParams colliderParams)
    {
        _groundColliderParams = colliderParams;
        _transform = colliderParams.characterMover.Transform;
    }

    public override bool HandleCollisionEnter(Contact collision)
    {
        if (!IsInMask(collision))
            return false;

        if (!TouchedGround.TryOf(collision, out var ground))
        {
            // A slip of the level's, or of a template's: say it once, and run on as if the thing were not ground.
            if (_notBoxes.Add(collision.Collider))
            {
                EngineLog.Error($"'{collision.SceneObject.Name}' is on a layer that characters stand on, but its "
                    + $"{collision.Collider.GetType().Name} is no box, and only a box can be stood on");
            }

            return false;
        }

        if (Mover.CurrentGravityForce > 0)
        {
            if (!ground.CanTraverse && collision.Normal.Y > -0.5f)
                _enteredGrounds.Add(ground);
            return false;
        }

        _plane = ground.Top;
        var position = _transform.Position;
        var closest = _plane.ClosestPoint(position);
        _transform.Position = closest with { Y = Math.Max(position.Y, closest.Y) };

        StandOn(ground);
        _groundColliderParams.landCallback();
        return true;
    }

    public override bool HandleCollisionExit(Contact collision)
    {
        Remove(_enteredGrounds, collision.Collider);
        if (!IsInMask(collision) || !Remove(_currentGrounds, collision.Collider))
            return false;
        if (_currentGrounds.Count > 0 || !_groundColliderParams.checkOnGroundCallback())
            return false;

        RunLevel();
        _groundColliderParams.fallCallback();
        return true;
    }

    public bool CanTraverse() =>
        _currentGrounds.Count > 0 && _currentGrounds.TrueForAll(static ground => ground.CanTraverse);

    internal void RunLevel() => _groundNormal = Axis.Forward;

    /// <summary>
    /// Lifts a character that has sunk into a ground which it already touches, where no new contact would catch it:
    /// after turning round at the foot of a slope, jumping into a slope, or being pushed up one.
    /// </summary>
    internal void KeepAboveGround()
    {
        if (Mover.CurrentGravityForce > 0)
            return;

        for (int i = _enteredGrounds.Count - 1; i >= 0; i--)
            LiftOnTo(_enteredGrounds[i]);
        for (int i = 0; i < _currentGrounds.Count; i++)
            LiftOnTo(_currentGrounds[i]);
    }

    private void LiftOnTo(TouchedGround ground)
    {
        if (!ground.Box.Exists())
            return;

        float height = ground.HeightAbove(_transform.Position);
        bool isFalling = Mover.CurrentCharacterState == CharacterState.FALLING;
        if (height < SinkTolerance || (ground.CanTraverse && (isFalling || height > HighestStep)))
            return;

        _transform.Position += Axis.Up * height;
        StandOn(ground);
        if (isFalling)
            _groundColliderParams.landCallback();
    }

    private void StandOn(TouchedGround ground)
    {
        _groundNormal = ground.Box.Transform.Forward;
        _enteredGrounds.Remove(ground);
        if (!_currentGrounds.Contains(ground))
            _currentGrounds.Add(ground);
    }

    private static bool Remove(List<TouchedGround> grounds, Collider collider)
    {
        for (int i = 0; i < grounds.Count; i++)
        {
            if (grounds[i].Box != collider)
                continue;

            grounds.RemoveAt(i);
            return true;
        }

        return false;
    }
}
