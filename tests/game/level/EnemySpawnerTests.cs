/*
 * Checks that a spawner brings the enemies it announces, and that content is refused where they
 * could not come, be reached or be killed. The play tests put a spawner into a bare TestHost
 * through Place, step time and count the children of its transform. The refusal tests compare the
 * text of the fault, and mostly the file and line it is pinned to. Those about coins and whole
 * levels run on the shipped content through ProbeLevel, where a null fault in a row means that the
 * content must pass. The announced number is what ties them together: the exit waits for it, so
 * one enemy too many in the count shuts the player in.
 */
namespace Airlift.Game.Tests;

public sealed class EnemySpawnerTests
{
    /// <summary>
    /// With a delay of 1 and an interval of 2, the three waves of 8 fall due at about 1, 3 and 5
    /// seconds. The checks at 1.1 and 3.1 seconds therefore each come just after a wave.
    /// </summary>
    [Fact]
    public void WavesAreAnnouncedAtOnceAndComeOneIntervalApartEvenWhenInterrupted()
    {
        using var host = new TestHost();
        var spawner = Place(host, "spawnIntervalCount: 3, toSpawnList: [a, b], spawnInterval: 2, spawnDelay: 1");
        var counters = Content.Shared<LDRuntimeData>();
        // All 24 enemies, 3 waves of 8, are counted before the first has come; otherwise killing
        // an early wave could bring the count to nothing while others were still due.
        Assert.Equal((24, 0), (counters.EnemiesCount, spawner.Transform.Children.Count));

        host.StepSeconds(1.1);
        Assert.Equal(8, spawner.Transform.Children.Count);
        // Both kinds must turn up in the first wave, which shows that a kind is drawn for each
        // enemy and not once for a wave. The draw is repeatable, so this does not vary from run to
        // run.
        Assert.Equal(2, spawner.Transform.Children.Select(enemy => enemy.SceneObject.Tag).Distinct().Count());
        host.StepSeconds(2);
        Assert.Equal(16, spawner.Transform.Children.Count);

        // Switched off at 3.1 seconds, before the third wave, and held so for longer than an
        // interval: nothing may come meanwhile.
        spawner.Enabled = false;
        host.StepSeconds(5);
        Assert.Equal(16, spawner.Transform.Children.Count);
        spawner.Enabled = true;
        host.StepSeconds(10);
        // Switching it on again brings only the missing wave. The counter must still read 24,
        // since announcing the waves a second time would leave the exit waiting for enemies that
        // do not exist.
        Assert.Equal((24, 24), (counters.EnemiesCount, spawner.Transform.Children.Count));
    }

    // Its default of -1 waves is there to be replaced wherever a spawner is placed, and waves need a kind to bring.
    // A wave drawn below no enemies is counted off those that come, and can open the exit on them; a kind that is no
    // enemy is counted, and never killed.
    [Theory]
    [InlineData("toSpawnList: [a]", ": spawnIntervalCount: required by EnemySpawner, but not set")]
    [InlineData("spawnIntervalCount: 1", ": toSpawnList: required by EnemySpawner, but not set")]
    [InlineData("spawnIntervalCount: 1, toSpawnList: []",
        ": toSpawnList: expected at least one item, found a list of 0")]
    [InlineData("spawnIntervalCount: 1, toSpawnList: [a], randomSpawnCount: [-1, 0]",
        ": randomSpawnCount: expected counts of at least 0, found [-1, 0]")]
    [InlineData("spawnIntervalCount: 1, toSpawnList: [a], randomSpawnCount: [2, -2]",
        ": randomSpawnCount: expected counts of at least 0, found [2, -2]")]
    [InlineData("spawnIntervalCount: 1, toSpawnList: [a, crate]",
        ": toSpawnList: 'crate' has no EnemyController: the level would count it as an enemy that nothing can kill, " +
        "and the exit would wait for it for ever")]
    public void ASpawnerThatCouldNotBringTheEnemiesItAnnouncesIsRefusedWithItsFile(string settings, string fault)
    {
        using var host = new TestHost();

        // Place adds a valid randomSpawnCount to the rows that do not set one, so each row has a
        // single thing wrong. The refusal comes as the template is loaded, before any time is
        // stepped.
        var refusal = Assert.Throws<ContentException>(() => Place(host, settings));

        // Only the end is compared, so the rows need not repeat the place that the message names
        // first.
        Assert.EndsWith(fault, refusal.Message);
    }

    // It was said at the spawner's own field in its template, after the line that placed it, and not at the kind. An
    // entry of null passed, and every wave that drew it failed.
    [Theory]
    [InlineData("[a, b]", "")]
    [InlineData("[a,\n              crate]",
        "case.yaml:6: kinds: 'crate' has no EnemyController: the level would count it as an enemy that nothing can " +
        "kill, and the exit would wait for it for ever")]
    [InlineData("[a,\n              null]",
        "case.yaml:6: kinds: expected a kind of enemy, found none: each wave that drew it would fail, and the exit " +
        "would wait for the enemies for ever")]
    public void AKindThatIsNoEnemyIsAFaultOfTheLineThatNamesIt(string kinds, string expected)
    {
        using var host = new TestHost();
        // Called for the templates 'a', 'b' and 'crate' that it writes, which the files below
        // refer to; the spawner it returns is not used.
        Place(host, "spawnIntervalCount: 1, toSpawnList: [a]");
        host.Write("spawner", """
            parameters: { kinds: [a] }
            components: { EnemySpawner: { spawnIntervalCount: 1, randomSpawnCount: [1, 1], toSpawnList: $kinds } }
            """);
        host.Write("case", $$"""
            children:
              Hatch:
                template: spawner
                with:
                  kinds: {{kinds}}
            """);

        Assert.Equal(expected, TestHost.CheckedFaultsOf("case.yaml"));
    }

    /// <summary>
    /// The spawner stands at the origin, so the player's z is the distance between them. At exactly
    /// 10 it is not yet in range, and at 9.99 it is.
    /// </summary>
    [Fact]
    public void ARangedSpawnerWaitsForAPlayerStrictlyInside()
    {
        using var host = new TestHost();
        var spawner = Place(host, "spawnIntervalCount: 1, toSpawnList: [a], range: 10");
        var player = host.Spawn(
            "{ position: [0, 0, 10], components: { Entity: {}, PlayerController: { target: ^. } } }");
        host.StepSeconds(1);
        Assert.Empty(spawner.Transform.Children);

        player.Transform.Position = new(0, 0, 9.99f);
        // A few steps are enough once the player is inside, as the wave follows without another
        // full wait.
        host.Step(7);
        Assert.Equal(8, spawner.Transform.Children.Count);
    }

    [Fact]
    public void TheSameSeedBringsTheSameKindsInTheSameOrder()
    {
        // Each call runs in a fresh host, so the two strings agree only if a new host starts its
        // random draws from the same state. One string holds a letter for each enemy in the order
        // it came, A or B by its tag.
        Assert.Equal(Kinds(), Kinds());

        static string Kinds()
        {
            using var host = new TestHost();
            var spawner = Place(host, "spawnIntervalCount: 2, toSpawnList: [a, b], spawnInterval: 0.1");
            // Leaves ample time for two waves 0.1 seconds apart, so the order is compared across
            // waves too.
            host.StepSeconds(0.5);
            return string.Concat(spawner.Transform.Children.Select(enemy => enemy.SceneObject.Tag));
        }
    }

    // A coin on the layer that characters stand on passed the check, and every character that met one logged that
    // it was no box and went through it; as a box, the player stood on the coins as they tumbled, ran off the course
    // and was held there. A coin that content makes a trigger is solid all the same while it is thrown. A coin on
    // another layer bounces as it should.
    [Theory]
    [InlineData("Ground", Sphere,
        "data/economy.yaml:6: template: 'coin' has a SphereCollider on the layer 'Ground', on which 'Player' " +
        "stands, and only a box can be stood on: each character that met one would name it in an error, and pass " +
        "through it")]
    [InlineData("Ground", "BoxCollider: { size: 0.4 }",
        "data/economy.yaml:6: template: 'coin' has a BoxCollider on the layer 'Ground', on which 'Player' stands: " +
        "a character would take each one for ground, stand on it as it is thrown about, and run the way that it " +
        "points, off its course")]
    [InlineData("Ground", "SphereCollider: { radius: 0.24, isTrigger: true }",
        "data/economy.yaml:6: template: 'coin' has a SphereCollider on the layer 'Ground', on which 'Player' " +
        "stands, and only a box can be stood on: each character that met one would name it in an error, and pass " +
        "through it")]
    [InlineData("Default", Sphere, null)]
    [InlineData("Enemy", "BoxCollider: { size: 0.4 }", null)]
    public void ACoinThatCharactersTakeForGroundIsNamedAtItsCurrency(string layer, string collider, string? fault)
    {
        using var host = TestHost.WithShippedContent();
        string shipped = File.ReadAllText(Path.Combine(Repository.ContentFolder, "pickups/coin.yaml"));
        // Replace returns the text unchanged when it finds nothing, and the rows that expect no
        // fault would then pass on the shipped coin. These two checks make the test fail instead
        // if the shipped file is reworded.
        Assert.Contains("layer: GoundOnly\n", shipped, StringComparison.Ordinal);
        Assert.Contains(Sphere, shipped, StringComparison.Ordinal);
        host.Write("pickups/coin",
            shipped.Replace("layer: GoundOnly\n", $"layer: {layer}\n").Replace(Sphere, collider));

        Assert.Equal(fault is null ? [] : [fault], ProbeLevel.FaultsIn(host));
    }

    /// <summary>
    /// Serves both as a row's collider and as the text searched for in the shipped coin, so it must
    /// match that file to the letter.
    /// </summary>
    private const string Sphere = "SphereCollider: { radius: 0.24 }";

    // Enemies that the player cannot come near keep the exit shut for ever. Those that the exit does not wait for, and
    // the scenery, may lie anywhere, and so may a spawner between the pad and the end wall.
    [Theory]
    [InlineData(142, "{ template: level/squad, position: [0, 0, 146] }", null)]
    [InlineData(142, "{ template: level/squad, position: [0, 0, 226] }",
        "levels/reach.yaml:6 → level/squad.yaml:4 → level/spawner.yaml:4: EnemySpawner: stands at z 226, beyond " +
        "the end wall at z 148.2 of the course placed at levels/reach.yaml:2: the player cannot reach its enemies, " +
        "and the exit would wait for them for ever")]
    [InlineData(12, "{ template: level/scenery, position: [0, 0, 300], with: { model: level/models#pad } }",
        "levels/reach.yaml:5 → level/squad.yaml:4 → level/spawner.yaml:4: EnemySpawner: stands at z 21, beyond " +
        "the end wall at z 18.2 of the course placed at levels/reach.yaml:2: the player cannot reach its enemies, " +
        "and the exit would wait for them for ever")]
    [InlineData(142, "{ template: level/dropship, position: [0, 0, -9], with: { count: 1 } }",
        "levels/reach.yaml:6 → level/dropship.yaml:6 → level/spawner.yaml:4: EnemySpawner: stands at z -9, before " +
        "the start wall at z -5.2 of the course placed at levels/reach.yaml:2: the player cannot reach its " +
        "enemies, and the exit would wait for them for ever")]
    [InlineData(142, "{ template: level/spawner, position: [0, 0, 226], with: { count: 0 } }", null)]
    [InlineData(142,
        "{ template: level/spawner, position: [0, 0, 226], components: { EnemySpawner: { randomSpawnCount: [0, 1] } } }",
        null)]
    [InlineData(142, "{ template: characters/runner, position: [0, 0, 226] }", null)]
    public void ALevelRefusesASpawnerThatCanBringEnemiesOutsideItsEndWalls(int length, string placed, string? fault)
    {
        // The end wall stands 6.2 beyond the given length: 148.2 for 142 and 18.2 for 12. A squad
        // at z 146 thus still passes, while one at 226 does not. Counts of 0 pass at any distance,
        // and so does the range [0, 1], whose upper end is left out and which can only draw 0.
        using var host = TestHost.WithShippedContent();
        string[] faults = ProbeLevel.FaultsOf(host, "levels/reach", $$"""
              - template: level/enemies
                children:
                  - { template: level/squad, position: [0, 0, 21] }
                  - {{placed}}
            """, length);

        Assert.Equal(fault is null ? [] : [fault], faults);
    }

    // A spawner left switched off is counted by nothing and brings nobody; a level of such spawners alone never opened
    // its exit. One placed beside level/enemies instead of below it passed the check all the same.
    [Theory]
    [InlineData("{ template: level/squad, position: [0, 0, 40] }",
        "levels/late.yaml:3 → level/squad.yaml:4 → level/spawner.yaml:4: EnemySpawner: starts switched off, and " +
        "nothing in its scene switches it on, as level/enemies does for the spawners below it: its enemies would " +
        "never come, and a level that counts none never opens its exit")]
    [InlineData("""
        template: level/enemies
            components: { ToAcivateOnState: { gameState: data/flow#outro } }
            children: [{ template: level/squad, position: [0, 0, 40] }]
        """,
        "levels/late.yaml:5 → level/squad.yaml:4 → level/spawner.yaml:4: EnemySpawner: is switched on only as the " +
        "state 'outro' starts, by the ToAcivateOnState at levels/late.yaml:3, and its level is played in 'intro' " +
        "and 'play': its enemies would be counted too late, or not at all, and a level that counts none never opens " +
        "its exit")]
    [InlineData("""
        template: level/enemies
            components: { ToAcivateOnState: { gameState: data/flow#intro } }
            children: [{ template: level/squad, position: [0, 0, 40] }]
        """, null)]
    [InlineData("""
        { name: Late, template: level/spawner, position: [0, 0, 40] }
          - components:
              GameEventListener:
                gameEvent: data/flow#pickUp
                engineEvent: [{ target: ^Late:EnemySpawner, call: Enabled, with: true }]
        """, null)]
    [InlineData("""
        name: Wave
            active: false
            children: [{ template: level/spawner, position: [0, 0, 40], components: { EnemySpawner: { enabled: true } } }]
          - { components: { SecondFrameActivator: { target: ^Wave } } }
        """, null)]
    [InlineData("""
        { name: Wave, active: false, children: [{ template: level/spawner, position: [0, 0, 40] }] }
          - { components: { SecondFrameActivator: { target: ^Wave } } }
        """,
        "levels/late.yaml:3 → level/spawner.yaml:4: EnemySpawner: starts switched off, and nothing in its scene " +
        "switches it on, as level/enemies does for the spawners below it: its enemies would never come, and a level " +
        "that counts none never opens its exit")]
    [InlineData("""
        name: Wave
            active: false
            children: [{ template: level/spawner, position: [0, 0, 40], components: { EnemySpawner: { enabled: true } } }]
        """,
        "levels/late.yaml:5 → level/spawner.yaml:4: EnemySpawner: lies on an object that starts switched off, and " +
        "nothing in its scene switches it on, as level/enemies does for the spawners below it: its enemies would " +
        "never come, and a level that counts none never opens its exit")]
    [InlineData("{ template: level/spawner, position: [0, 0, 40], with: { count: 0 } }", null)]
    [InlineData("{ template: level/squad, position: [0, 0, 40], active: false }",
        "levels/late.yaml:3 → level/squad.yaml:4 → level/spawner.yaml:4: EnemySpawner: starts switched off, and " +
        "nothing in its scene switches it on, as level/enemies does for the spawners below it: its enemies would " +
        "never come, and a level that counts none never opens its exit")]
    public void ALevelRefusesASpawnerThatNothingSwitchesOnWhileItIsPlayed(string placed, string? fault)
    {
        // A spawner runs only if its object is active and its own component is enabled, and
        // level/spawner leaves the component off. That is why SecondFrameActivator on 'Wave' is
        // enough in the row that also sets enabled to true, and not in the one that does not.
        using var host = TestHost.WithShippedContent();

        Assert.Equal(fault is null ? [] : [fault], ProbeLevel.FaultsOf(host, "levels/late", $"  - {placed}"));
    }

    // A dropship's hatch hangs 5.45 above the lane, and the player's jump rises 3.6: at a range of 1 it never let its
    // enemies out, and the exit stayed shut. The fault stands where the range is given.
    [Theory]
    [InlineData("{ template: level/ambush, position: [0, 0, 40], with: { range: 1 } }",
        "levels/high.yaml:5: range: expected a distance above 1.85, found '1': the spawner stands 5.45 above the " +
        "highest ground near it, and the player's jump rises 3.6: the player would never come near enough to call " +
        "its enemies, and the exit would wait for them for ever")]
    [InlineData("{ template: level/ambush, position: [0, 0, 40], with: { range: 2 } }", null)]
    [InlineData("{ template: level/ambush, position: [0, 0, 40], with: { range: 0 } }", null)]
    [InlineData("""
        { template: level/ambush, position: [0, 0, 40], with: { range: 1 } }
          - { template: level/platform, position: [0, 0, 38], with: { length: 6 } }
        """, null)]
    [InlineData("{ template: level/spawner, position: [0, 0, 40], with: { range: 0.5 } }", null)]
    // A running jump off the end of a catwalk carries the player 2.6 from this spawner; one from further off does not.
    [InlineData("""
        { template: level/spawner, position: [0, 8.8, 39.5], with: { range: 3 } }
          - { template: level/platform, position: [0, 0, 30], with: { length: 6 } }
        """, null)]
    [InlineData("""
        { template: level/spawner, position: [0, 8.8, 39.5], with: { range: 3 } }
          - { template: level/platform, position: [0, 0, 20], with: { length: 6 } }
        """,
        "levels/high.yaml:5: range: expected a distance above 5.2, found '3': the spawner stands 8.8 above the " +
        "highest ground near it, and the player's jump rises 3.6: the player would never come near enough to call " +
        "its enemies, and the exit would wait for them for ever")]
    public void ALevelRefusesASpawnerTooHighForThePlayerToComeWithinItsRange(string placed, string? fault)
    {
        // The least range is the spawner's height above the ground near it less the jump of 3.6:
        // 5.45 - 3.6 = 1.85 and 8.8 - 3.6 = 5.2. A range of 2 therefore passes for the ambush and
        // 1 does not, unless a platform below raises the ground. A range of 0 passes at any
        // height, as such a spawner does not wait for the player.
        using var host = TestHost.WithShippedContent();
        string[] faults = ProbeLevel.FaultsOf(host, "levels/high", $$"""
              - template: level/enemies
                children:
                  - {{placed}}
            """);

        Assert.Equal(fault is null ? [] : [fault], faults);
    }

    /// <summary>
    /// The least that passes for an enemy here. EnemyController is the part that the check on kinds
    /// looks for, and it is what the crate lacks.
    /// </summary>
    private const string Enemy =
        "components: { Entity: {}, Health: { customStartHp: 1 }, EnemyController: { target: ^. } }";

    /// <summary>
    /// Writes the three templates first, because the spawner's list refers to them by name as it is
    /// loaded. The spawner gets no position and so stands at the origin, which the range test
    /// relies on.
    /// </summary>
    private static EnemySpawner Place(TestHost host, string settings)
    {
        host.Write("a", $"{{ tag: A, {Enemy} }}");
        host.Write("b", $"{{ tag: B, {Enemy} }}");
        host.Write("crate", "components: { BoxCollider: {} }");
        // The upper end is left out, so [8, 9] makes each wave exactly 8, and the tests can count
        // on multiples of it. It is skipped when the settings bring their own range, as the key
        // would otherwise stand twice in one mapping.
        string counts = settings.Contains("randomSpawnCount") ? "" : "randomSpawnCount: [8, 9], ";
        return host.Spawn<EnemySpawner>(
            $"{{ name: Ambush, components: {{ EnemySpawner: {{ {counts}{settings} }} }} }}");
    }
}
