/*
 * Loads the designed levels one by one and measures their colliders instead of playing them
 * through. One theory casts rays down along Z to look for pits and compares the bounds of walls,
 * crates and platforms. The other measures the player's jump, grows the set of surfaces that jumps
 * can reach, and then looks at what lies under each spawner. Load has to come first in both,
 * because the scene queries and the player set are read from the loaded level.
 */
using Quintor.Runtime.GameFlow;

namespace Airlift.Game.Tests;

/// <summary>
/// The shape of each designed level. Only enemies may fall to their death and enemies cannot jump, so the player must
/// find ground everywhere between two end walls, and every enemy must start where the player can follow.
/// </summary>
public sealed class ShippedLevelTests : IDisposable
{
    /// <summary>
    /// The spacing of the rays along Z. A gap narrower than this can lie between two rays and go
    /// unseen.
    /// </summary>
    private const float Step = 0.25f;

    private readonly TestHost _host = TestHost.WithShippedContent();
    /// <summary>
    /// One buffer serves all casts, so its entries hold only until the next cast and only up to the
    /// count that the cast returned.
    /// </summary>
    private readonly RayHit[] _hits = new RayHit[16];

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, 10)];

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Levels))]
    public void GroundRunsOnUnderThickEndWallsAndNoCrateIsFlushWithAPlatform(int level)
    {
        Load(level);
        // An end wall is known only by its height of more than 20. Sorting by Z makes walls[0] the
        // one behind the start and walls[1] the one behind the exit.
        var walls = Colliders(LayerTagConstants.ObstacleLayer).Where(box => box.Bounds.Size.Y > 20)
            .Select(box => box.Bounds).OrderBy(bounds => bounds.Center.Z).ToArray();
        Assert.Equal(2, walls.Length);
        Assert.All(walls, wall => Assert.True(wall.Size.Z >= 4, $"A wall {wall.Size.Z} thick can be run through."));
        var exit = Scenes.FindFirst<EndGameTrigger>()!.Transform.Position.Z;
        // The start is taken to be z 0. With the exit at z 90, the far wall has to begin beyond
        // 92.
        Assert.True(walls[0].Max.Z < 0 && walls[1].Min.Z > exit + 2, "The walls leave the start or the pad outside.");

        // The lowest ground is the one that nobody can drop through.
        for (float z = walls[0].Min.Z; z <= walls[1].Max.Z; z += Step)
        {
            // The ray runs from y 100 down to y -100 and meets only the ground layer, so a crate
            // that stands over a pit does not hide it.
            int count = Physics.CastRay(
                new Vector3(0, 100, z), Axis.Down, _hits, 200, LayerMask.Of(LayerTagConstants.GroundLayer));
            Assert.True(count > 0, $"There is a pit at z {z}.");
            // The hits are taken as ordered from the nearest, which makes the last one the lowest.
            // Ground boxes need a GroundPlatform, or this line fails on null.
            Assert.False(_hits[count - 1].Collider.GetComponent<GroundPlatform>()!.CanTraverse, $"z {z}");
        }

        var platforms = Colliders(LayerTagConstants.GroundLayer).Select(box => box.Bounds).ToArray();
        foreach (var crate in Colliders(LayerTagConstants.ObstacleLayer).Select(box => box.Bounds).Except(walls))
        {
            // A crate from z 10 to 12 with its top at 2 fails beside a platform that ends at z 9.5
            // with its top at 2.02: they are less than 1 apart along Z and less than 0.05 apart in
            // height.
            Assert.DoesNotContain(platforms, platform =>
                platform.Min.Z <= crate.Max.Z + 1 && crate.Min.Z <= platform.Max.Z + 1
                && MathF.Abs(platform.Max.Y - crate.Max.Y) < 0.05f);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryEnemyStartsWhereThePlayerCanJumpToAndTheExitWaitsForThem(int level)
    {
        Load(level);
        // The margin of 0.2 keeps a ledge that only a perfect jump would reach from counting as
        // reachable.
        float reach = JumpHeight() - 0.2f;

        // Each surface the player can stand on, and whether a chain of jumps from the floor gets there.
        var surfaces = Colliders(LayerTagConstants.GroundLayer).Concat(Colliders(LayerTagConstants.ObstacleLayer))
            .Where(box => box.Bounds.Size.Y < 20).ToList();
        // The search starts from the floor, meaning whatever has its top below 0.1.
        HashSet<Collider> reached = [.. surfaces.Where(box => box.Bounds.Max.Y < 0.1f)];
        // Passes over the surfaces repeat until one adds nothing, since a box reached late in a
        // pass can open the way to one that was tried earlier in it.
        for (bool grew = true; grew;)
        {
            grew = false;
            // The filter runs lazily over surfaces, not over reached, so reached may grow inside
            // the loop.
            foreach (var box in surfaces.Where(box => !reached.Contains(box)))
            {
                var top = box.Bounds;
                // With a reach of 2.5, a top at 4 needs a reached top above 1.5, less than 2 away
                // along Z. A higher surface always passes the height test, since the player can
                // drop from it.
                if (reached.Any(from => from.Bounds.Max.Y > top.Max.Y - reach
                    && from.Bounds.Min.Z < top.Max.Z + 2 && top.Min.Z < from.Bounds.Max.Z + 2))
                {
                    // Add returns true here because the filter let through only boxes not yet in
                    // the set, so a later box cannot turn grew back to false.
                    grew = reached.Add(box);
                }
            }
        }

        var mask = LayerMask.Of(LayerTagConstants.GroundLayer, LayerTagConstants.ObstacleLayer);
        foreach (var spawner in Scenes.FindAll<EnemySpawner>(includeInactive: true))
        {
            var start = spawner.Transform.Position;
            // The ray starts slightly above the spawner, so a spawner set exactly on a surface
            // still finds it. The first hit is used as the surface the enemy will stand on.
            Assert.True(Physics.CastRay(start + Axis.Up * 0.3f, Axis.Down, _hits, 50, mask) > 0, $"{start}");
            Assert.True(reached.Contains(_hits[0].Collider), $"Nobody can get up to the enemy at {start}.");
        }

        // All spawners start together, and the first to count its enemies must not leave the exit open.
        Content.Load<GameFlow>("data/flow#flow").ForceState(Content.Load<GameState>("data/flow#play"));
        _host.Step();
        var counters = Content.Shared<LDRuntimeData>();
        Assert.True(counters.EnemiesCount > 10, $"{counters.EnemiesCount}");
        var enabled = Scenes.FindAll<EnemySpawner>().Where(spawner => spawner.Enabled);
        // The total after a single step must already include the enabled spawners in full, or
        // killing the first group could bring the count to zero too early.
        Assert.Equal(counters.EnemiesCount, enabled.Sum(spawner => spawner.ToSpawnCount));
        var beacon = Scenes.FindFirst<EndGameTrigger>()!.Transform.Find("Beacon")!.SceneObject;
        Assert.False(beacon.ActiveInHierarchy, "The exit opened before the first enemy came.");
    }

    private void Load(int level)
    {
        _host.Spawn("{ tag: MainCamera, components: { Camera: {} } }");
        // Level 3 loads as levels/03. The handler does nothing, but attaching it fails at once if
        // no load was begun.
        Scenes.LoadAsync($"levels/{level:00}")!.Completed += _ => { };
        _host.StepSeconds(0.5);
    }

    /// <summary>
    /// Lazy, so each enumeration asks the scene again. Triggers are left out because nobody can
    /// stand on them or be stopped by them.
    /// </summary>
    private static IEnumerable<BoxCollider> Colliders(int layer) => Scenes.FindAll<BoxCollider>()
        .Where(box => box.SceneObject.Layer == layer && !box.IsTrigger);

    /// <summary>How high the shipped player rises from flat ground.</summary>
    private float JumpHeight()
    {
        var player = Content.Shared<PlayerRuntimeSet>().GetAt(0);
        float floor = player.Transform.Position.Y, top = floor;
        player.GetComponent<CharacterMover>()!.Jump();
        // Keeps the highest point of 180 frames, so it need not know when the player lands. A peak
        // that came later would be missed.
        for (int frame = 0; frame < 180; frame++)
        {
            _host.Step();
            top = MathF.Max(top, player.Transform.Position.Y);
        }

        return top - floor;
    }
}
