namespace Airlift.Playtest;

/// <summary>
/// A fight that never ends, all of it in view. The enemies and the player's gun do what they always do; on top of that
/// the oldest enemy is struck down at a steady rate, and each one that dies is replaced.
/// </summary>
internal sealed class Brawl
{
    private const int LivingPerRagdoll = 4;
    private const float NearestSpawn = 2.5f;
    private const float FurthestSpawn = 8f;
    private const int PlayerHp = 1_000_000;

    private readonly GameRun _run;
    private readonly SceneObject[] _kinds;
    private readonly List<EnemyController> _living = [];
    private readonly PlayerController _player;
    private readonly Random _random;
    private readonly int _size;
    private readonly double _killsPerFrame;
    private double _killsDue;
    private int _spawned;

    public Brawl(GameRun run, int size)
    {
        (_run, _player, _random, _size) = (run, run.Player, new Random(run.Settings.Seed), size);

        // So many blows would kill the player in a second, or drive the fight along the level and out of view.
        _player.GetComponent<HitPushBackerController>()!.Destroy();
        _player.Health.CustomStartHp = PlayerHp;
        _player.Health.Init();

        _kinds = [.. Content.Paths
            .Where(path => Path.GetDirectoryName(path) == "characters")
            .Select(Content.Load<SceneObject>)
            .Where(character => character.GetComponent<EnemyController>() != null)];

        float ragdollSeconds = _kinds.Average(
            kind => kind.GetComponent<HealthRagdollController>()!.Authored<float>("_timeBeforeDestruction"));
        _killsPerFrame = size / LivingPerRagdoll / ragdollSeconds * GameRun.FrameSeconds;
    }

    /// <summary>The frames until every enemy is there, and as many ragdolls go as come.</summary>
    public int FramesToBuildUp => _size + (int)(_size / LivingPerRagdoll / _killsPerFrame);

    /// <summary>One frame, with the kill and the replacement that are due in it.</summary>
    public void Step()
    {
        _living.RemoveAll(static enemy => !enemy.Health.IsAlive);
        if (_spawned >= _size && (_killsDue += _killsPerFrame) >= 1)
            StrikeDownOldest();
        if (_living.Count < _size)
            Spawn();
        _run.Step();
    }

    /// <summary>Counts what is on the stage, to show that the fight is as busy as it claims.</summary>
    public Headcount CountHeads()
    {
        var enemies = Content.Shared<EnemyRuntimeSet>().List;
        var view = Camera.Main!.Frustum;
        return new Headcount(
            Living: enemies.Count(enemy => enemy.Health.IsAlive),
            InView: enemies.Count(enemy => enemy.Health.IsAlive && view.Contains(enemy.Target.Position)),
            Ragdolls: enemies.Count(enemy => !enemy.Health.IsAlive),
            Shots: Scenes.FindAll<AProjectile>().Count,
            Coins: Content.Shared<ResourcesRewardIngameSet>().Count);
    }

    private void StrikeDownOldest()
    {
        var (health, side) = (_living[0].Health, MathF.Sign(_living[0].Target.Position.Z - _player.Target.Position.Z));
        health.DecrementHp(health.CurrentHp, _player.Health, Axis.Forward * side);
        _living.RemoveAt(0);
        _killsDue--;
    }

    private void Spawn()
    {
        float distance = float.Lerp(NearestSpawn, FurthestSpawn, _random.NextSingle());
        var place = _player.Transform.Position + Axis.Forward * (_spawned % 2 == 0 ? distance : -distance);
        var level = _player.Transform.Parent;
        var enemy = SceneObject.Spawn(_kinds[_spawned++ % _kinds.Length], place, Quaternion.Identity, level);
        _living.Add(enemy.GetComponent<EnemyController>()!);
    }
}
