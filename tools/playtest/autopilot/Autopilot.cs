namespace Airlift.Playtest;

/// <summary>
/// Plays one level about as well as a fair player: it reacts a few times a second, keeps its distance, jumps over
/// most shots, and takes the fights one at a time.
/// </summary>
internal sealed class Autopilot(PlayerController player, Random random)
{
    private const int ReactionFrames = 8;
    private const float SafeDistance = 4.5f;
    private const float LeapDistance = 3f;
    private const float DodgeDistance = 4.5f;
    private const float ChanceToDodge = 0.5f;
    private const float FloorGap = 1.5f;

    private readonly EnemyRuntimeSet _enemies = Content.Shared<EnemyRuntimeSet>();
    private readonly PlayerAutoShooter _gun = player.GetComponentInChildren<PlayerAutoShooter>()!;
    private readonly Route _route = new();
    private Move _move;
    private float _lastZ;
    private int _frame;

    private Vector3 Position => player.Transform.Position;

    /// <summary>Call it once before each frame.</summary>
    public void Steer()
    {
        if (_frame++ % ReactionFrames != 0)
            return;

        var living = _enemies.List.Where(enemy => enemy.Health.IsAlive).ToList();
        _route.Note(living);
        var nearest = living.MinBy(enemy => Vector3.Distance(enemy.Transform.Position, Position));
        var move = nearest != null ? Fight(nearest) : Approach(_route.NextStop(Position));

        bool isBlocked = move.Run != 0 && move.Run == _move.Run && MathF.Abs(Position.Z - _lastZ) < 0.1f;
        if (isBlocked || (IsShotIncoming() && random.NextSingle() < ChanceToDodge))
            move = move with { Jump = true, Drop = false };

        (_move, _lastZ) = (move, Position.Z);
        move.Hold();
    }

    private Move Fight(EnemyController enemy)
    {
        var offset = enemy.Transform.Position - Position;
        if (_gun.CurrentAttackState == AProjectileAutoShooter.AttackState.IDLE && !CanHit(_gun.CurrentOpponentTarget))
            return Approach(enemy.Transform.Position);

        if (offset.Length() > SafeDistance || enemy.GetComponentInChildren<MeleeWeaponController>() == null)
            return default;

        // Backs away from a blow; with its back to a wall, it jumps over the enemy instead.
        int away = offset.Z > 0f ? -1 : 1;
        return IsWallWithin(away, 1.5f) ? new Move(offset.Length() < LeapDistance ? -away : 0, Jump: true) : new Move(away);
    }

    private Move Approach(Vector3 goal)
    {
        var offset = goal - Position;
        bool isNear = MathF.Abs(offset.Z) < 6f;
        return new Move(
            Run: MathF.Abs(offset.Z) < 0.8f ? 0 : MathF.Sign(offset.Z),
            Jump: isNear && offset.Y > FloorGap,
            Drop: isNear && offset.Y < -FloorGap && !_move.Drop);
    }

    private bool CanHit(EnemyController? target) => target.Exists()
        && Vector3.Distance(target.Target.Position, _gun.MyPosition) <= _gun.Authored<AutoShooterData>("_autoShooterData").range
        && !IsBlocked(_gun.MyPosition, target.Target.Position - _gun.MyPosition);

    private bool IsWallWithin(int side, float distance) =>
        IsBlocked(Position + (Axis.Up * 2f), Axis.Forward * (side * distance));

    private static bool IsBlocked(Vector3 from, Vector3 along) =>
        Physics.CastRay(from, along.Normalized(), new RayHit[1], along.Length(), LayerMask.Of(LayerTagConstants.ObstacleLayer)) > 0;

    private bool IsShotIncoming()
    {
        _shots.Clear();
        Fenwix.Zestra.Pool.ObjectsPool.Instance?.GetAllInUseNonAlloc(_shots);
        return _shots.Exists(shot =>
        {
            var toPlayer = player.Target.Position - shot.Transform.Position;
            return !ReferenceEquals(shot.From, player.Health)
                && toPlayer.Length() < DodgeDistance
                && Vector3.Dot(toPlayer.Normalized(), shot.Transform.Forward) > 0.8f;
        });
    }

    private readonly List<AProjectile> _shots = [];
}
