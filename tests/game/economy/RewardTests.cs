/*
 * Covers both ends of a coin's way: thrown out by a dying enemy, and collected by the player. The
 * first test writes the template of the total, then a pool that lends it, then the enemy whose
 * emitter refers to both, so each is there before it is needed. The payment is checked apart from
 * what is shown, because the coins and the label only picture it.
 */
using Fenwix.Zestra.Pool;

namespace Airlift.Game.Tests;

public sealed class RewardTests
{
    /// <summary>
    /// A limit of -1 leaves the pool free to lend all 5 coins, a limit of 2 cuts them to 2, and a
    /// limit of 0 shows neither coins nor label. The payment is the same in all three cases.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 1)]
    [InlineData(2, 2, 1)]
    [InlineData(0, 0, 0)]
    public void AKillPaysOnceHoweverManyCoinsThePoolCanSpare(int limit, int coins, int labels)
    {
        using var road = new Road();
        road.Write("total", """
            rect: {}
            components:
              Label:
              ClipPlayer:
              ResourceRewardTotal: { totalText: ^., animation: ^., animationClip: data#clip }
            """);
        road.Spawn($$"""
            components:
              ObjectsPool: { pools: [{ pO: coin, limit: {{limit}} }, { pO: total, limit: {{limit}} }] }
            """);
        var enemy = road.Spawn<Health>("""
            template: enemy
            position: [0, 0, 7]
            components:
              EnemyRewardEmitter:
                spawnerTransform: ^.
                totalSpawnerTransform: ^.
                enemyRewardEmitterData:
                  resourceRewardData: data#coins
                  resourceRewardTotalTemplate: total
                  coinsLevelProgressionScale: { coefs: [[1.25, NORMAL]] }
            """);
        road.Step();

        enemy.DecrementHp(1, null, default);

        var pool = ObjectsPool.Instance!;
        var (thrown, totals) = (pool.GetAlInlUse<ResourceReward>(), pool.GetAlInlUse<ResourceRewardTotal>());
        // The opening 100 and a reward of 12 make 112, however many coins are thrown.
        Assert.Equal((112f, coins, labels), (road.Inventory.GetAmount(road.Coins), thrown.Count, totals.Count));
        Assert.All(thrown, coin => Assert.InRange(coin.GetComponent<RigidBody>()!.Velocity.Y, 8f, 10f));
        Assert.All(totals, total => Assert.Equal("+ 12", total.GetComponent<Label>()!.Text));
        // Coins and label must appear where the enemy stood, at z 7, and not where they lay in the
        // pool.
        Assert.All<Component>([.. thrown, .. totals], shown => Assert.Equal(7f, shown.Transform.Position.Z));

        // The label has to return to the pool by itself within 1.1 seconds, or later kills would
        // run out of labels.
        road.StepSeconds(1.1);
        Assert.Empty(pool.GetAlInlUse<ResourceRewardTotal>());
    }

    [Fact]
    public void ACollectedCoinGoesBackToThePoolAndTheDisplayCatchesUp()
    {
        using var road = new Road();
        var player = road.Spawn<PlayerController>("components: { Entity: {}, PlayerController: { target: ^. } }");
        var coin = ObjectsPool.Instance!.GetAvailable<ResourceReward>(road.Coins.template)!;
        coin.Init(Axis.Up, "", 1);

        coin.Collect(player);

        // No frame has run since Collect, so the coin must be back, and its physics off, by the
        // time the call returns.
        Assert.Equal((PoolObjectState.AVAILABLE, false), (coin.State, coin.PhysicActive));
        Assert.Equal(0, Content.Shared<ResourcesRewardIngameSet>().Count);
        // The displayed amount is still on its way, because it runs up over time and not at once.
        Assert.Equal(AmountTweener.STATE.TWEENING, Scenes.FindFirst<AmountTweener>()!.State);
    }
}
