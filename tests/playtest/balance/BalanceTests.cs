/*
 * Plays the game without a window to check that its balance holds. Play runs a campaign with a
 * given seed and collects its attempts, which the first tests judge by wins, losses and length.
 * The others drive a run directly, through menus, held moves or random roaming.
 */
namespace Airlift.Playtest.Tests;

public sealed class BalanceTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void APlayerWhoBuysUpgradesWinsTwelveLevelsOfFairLength(int seed)
    {
        var attempts = Play(levels: 12, seed, buysUpgrades: true);

        // Lost attempts may lie between the wins, but the wins must cover levels 1 to 12 once each
        // and in order.
        var wins = attempts.FindAll(attempt => attempt.Won);
        Assert.Equal(Enumerable.Range(1, 12), wins.Select(win => win.Level));
        Assert.All(wins, win => Assert.InRange(win.Seconds, 30, 90));
    }

    [Fact]
    public void APlayerWhoBuysNothingIsStoppedWithinTheDesignedLevels()
    {
        var lastFive = Play(levels: 10, seed: 1, buysUpgrades: false).TakeLast(5);

        // Stopped by dying, not by running out of time.
        Assert.All(lastFive, attempt => Assert.True(attempt is { Won: false, Seconds: < 200 }, $"{attempt}"));
    }

    [Fact]
    public void OneSeedGivesOneResult() =>
        Assert.Equal(Play(levels: 3, seed: 7, buysUpgrades: true), Play(levels: 3, seed: 7, buysUpgrades: true));

    [Fact]
    public void ThePlayerWaitsOnTheHomeScreenAndDiesStandingInTheFirstFightOfLevelFive()
    {
        using var run = new GameRun(new RunSettings()) { Level = 5 };
        var menus = new Menus(run);
        menus.AwaitScreen(Stage.Home);
        var (player, start) = (run.Player, run.Player.Transform.Position);

        // The move stays held through the menu: on the home screen it must not shift the player,
        // and after Play it walks them towards the first fight.
        new Move(Run: 1).Hold();
        run.StepSeconds(1);
        Assert.Equal(start, player.Transform.Position);

        menus.Play();
        var gun = player.GetComponent<PlayerAutoShooter>()!;
        // Walking ends once the gun has a target, or after 600 frames. Letting go then leaves the
        // player standing in the fight.
        for (int frame = 0; frame < 600 && gun.CurrentOpponentTarget == null; frame++)
            run.Step();
        default(Move).Hold();
        run.StepUntil(Stage.Outro, maxSeconds: 60);

        Assert.Equal((false, 0), (player.Health.IsAlive, run.Errors));
    }

    [Fact]
    public void RandomInputNeverLeavesALevel()
    {
        using var run = new GameRun(new RunSettings());

        for (int level = 1; level <= run.DesignedLevels; level++)
        {
            // The distance check keeps a roamer that is stuck near the start from passing.
            var roaming = new Roamer(run).Roam(level, seconds: 90);
            Assert.True(roaming is { Escape: null, Errors: 0, FurthestZ: > 30 }, $"{roaming}");
        }
    }

    private static List<Attempt> Play(int levels, int seed, bool buysUpgrades)
    {
        using var run = new GameRun(new RunSettings { Seed = seed });
        List<Attempt> attempts = [];
        new Campaign(run, buysUpgrades).Win(levels, attempts.Add);
        // Checked here, so a campaign that logs errors fails whichever test played it.
        Assert.Equal(0, run.Errors);
        return attempts;
    }
}
