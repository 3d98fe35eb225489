using Fenwix.Zestra.Pool;

namespace Airlift.Playtest;

/// <summary>
/// Plays one level about as well as a fair player: it reacts a few times a second, backs away from blows, jumps over
/// most shots, and takes the fights one at a time.
/// </summary>
internal sealed class Autopilot(PlayerController player, Random random)
{
    private const int ReactionFrames = 8;
    private const float SafeDistance = 4.5f;
    private const float DodgeDistance = 4.5f;
    private const float ChanceToDodge = 0.6f;
    private const float PatienceSeconds = 2f;

    private readonly EnemyRuntimeSet _enemies = Content.Shared<EnemyRuntimeSet>();
    private readonly PlayerAutoShooter _gun = player.GetComponentBelow<PlayerAutoShooter>()!;
    private readonly Legs _legs = new(player.GetComponent<CharacterMover>()!);
    private readonly Route _route = new();
    private readonly List<LinearProjectile> _shots = [];
    private int _frame;
    private long _enemyHitPoints;
    private float _lastProgressTime;

    private Vector3 Position => player.Transform.Position;

    /// <summary>Call it once before each frame.</summary>
    public void Steer()
    {
        if (_frame++ % ReactionFrames != 0)
            return;

        var living = _enemies.List.Where(enemy => enemy.Health.IsAlive).ToList();
        _route.Note(living);
        NoteProgress(living.Sum(enemy => (long)enemy.Health.CurrentHp));

        var nearest = living.MinBy(enemy => Vector3.Distance(enemy.Transform.Position, Position));
        var move = nearest != null ? Fight(nearest) : _legs.Towards(_route.NextStop(Position));
        if (IsShotIncoming() && random.NextSingle() < ChanceToDodge)
            move = move with { Jump = true, Drop = false };
        _legs.Make(move);
    }

    private void NoteProgress(long enemyHitPoints)
    {
        if (enemyHitPoints != _enemyHitPoints)
            (_enemyHitPoints, _lastProgressTime) = (enemyHitPoints, Clock.Time);
    }

    private Move Fight(EnemyController enemy)
    {
        // A line of sight that just clears an edge is still too narrow for a shot.
        if (!CanHit(_gun.CurrentOpponentTarget) || Clock.Time - _lastProgressTime > PatienceSeconds)
            return _legs.Towards(Soles(enemy));

        var offset = enemy.Transform.Position - Position;
        if (offset.Length() > SafeDistance || MathF.Abs(offset.Y) > 1.5f || !IsMelee(enemy))
            return default;

        // Always back over cleared ground, which means leaping over an enemy that comes from behind.
        return new Move(Run: -1, Jump: offset.Z < 0f);
    }

    // Not its origin: that of a flier is on the ground, with perhaps a catwalk between the two.
    private static Vector3 Soles(EnemyController enemy) => enemy.Target.Position - Axis.Up;

    private static bool IsMelee(EnemyController enemy) => enemy.GetComponentBelow<MeleeWeaponController>() is not null;

    private bool CanHit(EnemyController? target)
    {
        if (!target.Exists())
            return false;

        var line = target.Target.Position - _gun.MyPosition;
        var cover = LayerMask.Of(LayerTagConstants.ObstacleLayer, LayerTagConstants.GroundLayer);
        return line.Length() <= _gun.Authored<AutoShooterData>("_autoShooterData").range
            && Physics.CastRay(_gun.MyPosition, line.Normalized(), new RayHit[1], line.Length(), cover) == 0;
    }

    private bool IsShotIncoming()
    {
        ObjectsPool.Instance?.GetAllInUseNonAlloc(_shots);
        return _shots.Exists(shot =>
        {
            var toPlayer = player.Target.Position - shot.Transform.Position;
            return !ReferenceEquals(shot.From, player.Health)
                && toPlayer.Length() < DodgeDistance
                && Vector3.Dot(toPlayer.Normalized(), shot.Transform.Forward) > 0.8f;
        });
    }
}
