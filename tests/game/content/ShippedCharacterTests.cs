/*
 * Spawns the shipped player and pits it against the enemy templates found in the content folder.
 * The constructor builds the arena: a camera, a strip of ground and the player, with half a second
 * to settle. xUnit makes a new instance for each test case, so no host or player passes from one
 * case to the next, and Dispose ends the host. The tests place enemies along Z through SpawnEnemy,
 * step the host, and then read health, position or which components still exist.
 */
using Quintor.Runtime.GameFlow;

namespace Airlift.Game.Tests;

/// <summary>The shipped player against each enemy. A clip or an effect that is wired wrongly logs an error.</summary>
public sealed class ShippedCharacterTests : IDisposable
{
    private readonly TestHost _host = TestHost.WithShippedContent();
    private readonly PlayerController _player;

    public ShippedCharacterTests()
    {
        _host.Spawn("{ tag: MainCamera, components: { Camera: {} } }");
        // The centre lies one unit down and the box is two high, so its top is at y 0. Along Z it
        // runs from -100 to 100, which leaves room for the enemies put at 14 and 30.
        _host.Spawn("{ layer: Ground, components: { BoxCollider: { size: [8, 2, 200], center: [0, -1, 0] } } }");
        _player = _host.Spawn<PlayerController>("template: characters/player");
        _host.StepSeconds(0.5);
    }

    /// <summary>
    /// Pairs each kind with both sides of the player, so three kinds would give six cases.
    /// </summary>
    public static MatrixTheoryData<string, int> Duels => new(EnemyKinds, [-14, 14]);

    /// <summary>
    /// Read from the folder, so a new file there joins the duels by itself. Whatever is not named
    /// "player" must therefore be a template with an EnemyController.
    /// </summary>
    private static IEnumerable<string> EnemyKinds => Directory
        .GetFiles(Path.Combine(Repository.ContentFolder, "characters"))
        .Select(file => Path.GetFileNameWithoutExtension(file))
        .Where(kind => kind != "player");

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Duels))]
    public void AnEnemyHurtsAPlayerWhoHoldsFireAndFallsToOneWhoShoots(string kind, int z)
    {
        var enemy = SpawnEnemy(kind, z);
        _host.StepUntil(() => _player.Health.HpCoef < 1);
        // The flow has not been forced into play yet, so the player must not have hurt the enemy.
        Assert.Equal(1, enemy.Health.HpCoef);

        // The larger start value is set before Init is called, so that the player outlasts the
        // second half of the duel.
        _player.Health.CustomStartHp = 10_000;
        _player.Health.Init();
        Content.Load<GameFlow>("data/flow#flow").ForceState(Content.Load<GameState>("data/flow#play"));
        _host.StepUntil(() => !enemy.Health.IsAlive);
        // Death and removal are separate steps: the body may stay for a while, but for no more
        // than five seconds.
        _host.StepUntil(() => !enemy.Exists(), maxSeconds: 5);
    }

    [Fact]
    public void AShotDoesNotSkipAnEnemyWhoStandsCloserThanTheMuzzle()
    {
        var enemy = SpawnEnemy("brute", 0);
        enemy.GetComponent<EnemyAI>()!.Enabled = false;
        enemy.Transform.Position = new Vector3(0, 0, 0.5f);
        // The flow is never put into play here, so the shooter is switched on by hand.
        _player.GetComponent<PlayerAutoShooter>()!.Enabled = true;

        // Asks for a moment when the enemy is hurt but alive. A first shot that killed outright
        // would not satisfy it.
        _host.StepUntil(() => enemy.Health is { IsAlive: true, HpCoef: < 1 }, maxSeconds: 1);
    }

    [Fact]
    public void EnemiesLeaveADeadPlayerAlone()
    {
        var enemy = SpawnEnemy("runner", 14);
        _player.DebugKill();
        _host.StepSeconds(2);

        Assert.Equal(14, enemy.Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void TheFallenStopMovingAndTheFallenPlayerStopsListeningAndShooting()
    {
        _player.DebugKill();
        _host.Step();
        Assert.False(_player.GetComponent<CharacterStickInput>().Exists());
        Assert.False(_player.GetComponent<PlayerAutoShooter>().Exists());
        List<EntityBehavior> fallen = [_player];

        foreach (var kind in EnemyKinds)
        {
            var enemy = SpawnEnemy(kind, 30);
            _host.Step();
            // Takes exactly what is left, so one call kills a kind of any strength.
            enemy.Health.DecrementHp(enemy.Health.CurrentHp, null, Axis.Back);
            fallen.Add(enemy);
        }

        _host.Step();
        Assert.All(fallen, body =>
        {
            Assert.False(body.GetComponent<CharacterMover>().Exists(), body.Name);
            Assert.False(body.GetComponent<HitPushBackerController>().Exists(), body.Name);
        });
    }

    private EnemyController SpawnEnemy(string kind, int z) =>
        _host.Spawn<EnemyController>($"{{ template: characters/{kind}, position: [0, 0, {z}] }}");
}
