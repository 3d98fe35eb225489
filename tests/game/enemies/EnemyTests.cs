/*
 * Puts enemies before a player in an Arena and judges them by positions, health and the events
 * they raise. The fights switch the player's inputs off first, so that what happens is the enemy's
 * doing. Where the order of events matters, listeners are added before the first frame is stepped.
 * The last two tests need no arena: they write a health asset into a bare TestHost, set the saved
 * level and then read the start health that results.
 */
using System.Runtime.CompilerServices;

namespace Airlift.Game.Tests;

public sealed class EnemyTests
{
    [Fact]
    public void AFarEnemyWaitsUntilItIsHitAndThenChasesUntilItCanStrike()
    {
        using var arena = new Arena();
        arena.Player.DeactivateInputs();
        var enemy = arena.Boxer(25);
        arena.StepSeconds(1);
        Assert.Equal(25f, enemy.Transform.Position.Z);

        // One point of damage is enough to wake it. The player is out of its sight at 25, as the
        // still second before this shows.
        enemy.Health.DecrementHp(1, null, default);
        arena.StepUntil(() => arena.Player.Health.CurrentHp < 100);

        // It must come within striking distance but stop short of the player, who stands at z 0.
        Assert.InRange(enemy.Transform.Position.Z, 1f, 2f);
    }

    [Fact]
    public void EveryBlowHasItsOwnWindUp()
    {
        using var arena = new Arena();
        arena.Player.DeactivateInputs();
        var enemy = arena.Boxer(1.5f);
        // Collects w for a wind-up and S for a strike in the order they come, so a strike without
        // its own wind-up shows as two S in a row.
        string heard = "";
        Content.Shared<AnimatorBeforeAttackEvent>().AddEventListener(enemy, _ => heard += "w");
        Content.Shared<AnimatorAttackEvent>().AddEventListener(enemy, () => heard += "S");

        // From 100 down to 40 is three blows of 20, which is why three pairs are expected.
        arena.StepUntil(() => arena.Player.Health.CurrentHp == 40);

        Assert.Equal("wSwSwS", heard);
    }

    [Fact]
    public void AGunnerStopsAtItsRangeAndShootsThePlayerDead()
    {
        using var arena = new Arena();
        arena.Player.DeactivateInputs();
        var enemy = arena.Gunner(-15);
        int deaths = 0;
        Content.Shared<PlayerDeathEvent>().AddEventListener(() => deaths++);

        arena.StepSeconds(10);
        // Counted over the whole ten seconds, so shots that land after the death must not raise
        // the event again.
        Assert.Equal(1, deaths);
        Assert.InRange(enemy.Transform.Position.Z, -8f, -7f);

        arena.Player.SceneObject.Destroy();
        // Nothing is asserted after this: the enemy simply has to get through a second without a
        // player to look for.
        arena.StepSeconds(1);
    }

    [Fact]
    public void AStateLetsGoOfAnEnemyThatIsDestroyed()
    {
        using var arena = new Arena();
        arena.Player.DeactivateInputs();

        var mind = FightAndDestroy();
        GC.Collect();

        // The collection can free the enemy only if no state still refers to it. The shared states
        // outlive the enemies, so an entry left in one would keep it in memory.
        Assert.False(mind.IsAlive);
        Assert.Equal(0, Content.Shared<EnemyRuntimeSet>().Count);

        // Not inlined, so that the local variable lives in a frame of its own that is gone before
        // the collection. Otherwise the test itself might keep the enemy alive.
        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference FightAndDestroy()
        {
            var enemy = arena.Boxer(15).GetComponent<EnemyAI>()!;
            // Gives the enemy time to enter its states, so that there is something to let go of.
            // The five steps after Destroy let the removal finish.
            arena.Step(5);
            enemy.SceneObject.Destroy();
            arena.Step(5);
            return new WeakReference(enemy);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGaugeFillsDuringTheWindUpAndGoesWithTheBlowOrTheEnemy(bool dies)
    {
        using var arena = new Arena();
        arena.Player.DeactivateInputs();
        var enemy = arena.Spawn<EnemyController>("""
            template: character
            position: [0, 0, 1.5]
            components:
              EnemyController: { target: ^Chest }
              EnemyAI: { parralelStates: [data#punch] }
              CharacterAnimator: { characterAnimatorData: { shootAnimDelay: 1 } }
              EnemyShootFeedbackUI: { castingFeedback: ^Gauge, canvasGroup: ^Gauge }
            children:
              ^Weapon: { components: { MeleeWeaponController: { weaponData: { attackDuration: 2 } } } }
              Gauge: { rect: {}, components: { Image: {}, CanvasGroup: {} } }
            """);
        var (gauge, group) = (enemy.GetComponentBelow<Image>()!, enemy.GetComponentBelow<CanvasGroup>()!);
        Assert.Equal(0f, group.Alpha);

        arena.StepSeconds(0.5);
        Assert.Equal(1f, group.Alpha);
        // The wind-up lasts one second here, so after half of it the gauge is half full.
        Assert.Equal(0.5f, gauge.FillAmount, 0.05f);

        if (dies)
            enemy.Health.DecrementHp(100, null, default);
        // For a survivor the time comes to 1.2 seconds: past the blow at 1, and before the attack
        // duration of 2 is over. The gauge is then hidden but full, while a death at 0.5 hides it
        // part-filled.
        arena.StepSeconds(dies ? 0.2 : 0.7);
        Assert.Equal((0f, !dies), (group.Alpha, gauge.FillAmount == 1f));
    }

    [Fact]
    public void AnEnemyThatFallsOutOfTheLevelDies()
    {
        using var arena = new Arena();
        var enemy = arena.Dummy(150);
        arena.Step();

        arena.StepUntil(() => !enemy.Health.IsAlive);

        // Death comes just under y -50. The three units below that leave room for how far it falls
        // between one check and the next.
        Assert.InRange(enemy.Transform.Position.Y, -53f, -50f);
    }

    /// <summary>
    /// Within the table the entries add up: at level 1, 1.1 and 1.3 give 1 + 0.1 + 0.3 = 1.4, and 2
    /// and 3 multiply to 6. Past its end the last entry alone counts, applied once per level index:
    /// 1 + 3 × 0.3 = 1.9, and 3 × 3 × 3 = 27. NORMAL takes the entry as it is, here the last one. A
    /// negative index is treated as the first level.
    /// </summary>
    [Theory]
    [InlineData("[1.1, ADDITIVE], [1.3, ADDITIVE]", 0, 1.1f)]
    [InlineData("[1.1, ADDITIVE], [1.3, ADDITIVE]", 1, 1.4f)]
    [InlineData("[1.1, ADDITIVE], [1.3, ADDITIVE]", 3, 1.9f)]
    [InlineData("[1, NORMAL], [1.25, NORMAL]", 9, 1.25f)]
    [InlineData("[2, MULTIPLY], [3, MULTIPLY]", -4, 2f)]
    [InlineData("[2, MULTIPLY], [3, MULTIPLY]", 1, 6f)]
    [InlineData("[2, MULTIPLY], [3, MULTIPLY]", 3, 27f)]
    public void AScaleFollowsTheSavedLevel(string entries, int levelIndex, float expected)
    {
        using var host = new TestHost();
        host.Write("health",
            $"{{ type: ScalableHealthData, startHp: 1000, levelProgressionScale: {{ coefs: [{entries}] }} }}");
        Content.Shared<LevelProgressionProfileSave>().CurrentProfile.levelIndex = levelIndex;

        // The health is a whole number, so the tolerance lets the product come out one point off.
        Assert.Equal(expected * 1000, Content.Load<HealthData>("health").StartHp, 1.01f);
    }

    [Fact]
    public void AScaleThatOutgrowsAnIntegerStopsAtTheLargest()
    {
        using var host = new TestHost();
        host.Write("health", "{ type: ScalableHealthData, levelProgressionScale: { coefs: [[2, MULTIPLY]] } }");
        // Doubling 500 times goes beyond even the range of a float, so the result has to be capped
        // before it becomes an integer.
        Content.Shared<LevelProgressionProfileSave>().CurrentProfile.levelIndex = 500;

        Assert.Equal(int.MaxValue, Content.Load<HealthData>("health").StartHp);
    }
}
