namespace Airlift.Playtest;

/// <summary>Gets the player to a place: over what is in the way, up by the platforms, and down through them.</summary>
internal sealed class Legs(CharacterMover mover)
{
    private const float Storey = 1.5f;
    private const float HighestJump = 3.3f;
    private const float RunUp = 4f;
    private const float CloseEnough = 0.8f;

    private readonly List<Bounds> _platforms =
    [
        .. Scenes.FindAll<GroundPlatform>()
            .Where(platform => platform.CanTraverse)
            .Select(platform => platform.GetComponent<Collider>()!.Bounds),
    ];

    private Move _move;
    private float _lastZ;
    private float _floor;

    private Vector3 Position => mover.Transform.Position;

    public Move Towards(Vector3 goal)
    {
        if (goal.Y - _floor > Storey && NextStepUp(goal) is { } platform)
        {
            float landing = Math.Clamp(goal.Z, platform.Min.Z + 1f, platform.Max.Z - 1f);
            bool isWithinAJump = MathF.Abs(platform.ClosestPoint(Position).Z - Position.Z) < RunUp;
            return new Move(RunTo(landing), Jump: isWithinAJump);
        }

        // Dropping does not work on a crate, so it also runs on until there is an edge to fall from.
        if (_floor - goal.Y > Storey && MathF.Abs(goal.Z - Position.Z) < RunUp)
            return new Move(_move.Run != 0 ? _move.Run : 1, Drop: !_move.Drop);

        return new Move(RunTo(goal.Z));
    }

    /// <summary>Holds the keys of the move, and adds a jump when the last run got nowhere.</summary>
    public void Make(Move move)
    {
        if (move.Run != 0 && move.Run == _move.Run && MathF.Abs(Position.Z - _lastZ) < 0.1f)
            move = move with { Jump = true, Drop = false };
        if (mover.CurrentCharacterState is CharacterState.ON_GROUND or CharacterState.START_JUMPING)
            _floor = Position.Y;

        (_move, _lastZ) = (move, Position.Z);
        move.Hold();
    }

    private int RunTo(float z) => MathF.Abs(z - Position.Z) < CloseEnough ? 0 : MathF.Sign(z - Position.Z);

    /// <summary>The platform near the goal that one jump can reach. Without one, the way up is a slope.</summary>
    private Bounds? NextStepUp(Vector3 goal) => _platforms
        .Where(platform => platform.Max.Y - _floor is > Storey and < HighestJump && Gap(platform, goal) < 3 * RunUp)
        .OrderBy(platform => Gap(platform, goal))
        .Cast<Bounds?>()
        .FirstOrDefault();

    private static float Gap(Bounds platform, Vector3 goal) => MathF.Abs(platform.ClosestPoint(goal).Z - goal.Z);
}
