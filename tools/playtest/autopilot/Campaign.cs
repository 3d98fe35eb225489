/*
 * Plays the game level after level through its menus, giving up after too many losses in a row or
 * a level that will not end. Win repeats PlayFromHome, which waits for the home screen, starts the
 * level, hands each frame to the autopilot in Fight, and builds the Attempt from the run and the
 * shared counters. PlayFromHome expects the game to be heading for the home screen, so Win calls
 * GoHome between two attempts.
 */
namespace Airlift.Playtest;

/// <summary>Takes the autopilot from level to level: home, upgrades, fight, end screen, and home again.</summary>
internal sealed class Campaign(GameRun run, bool buysUpgrades)
{
    private const int MostLossesOnOneLevel = 5;
    private const int LongestAttemptSeconds = 300;

    private readonly Menus _menus = new(run);
    private readonly Photographer _photographer = new(run);
    private readonly Random _random = new(run.Settings.Seed);

    /// <summary>Answers false when it gave up.</summary>
    public bool Win(int levels, Action<Attempt> report)
    {
        run.StepSeconds(0.6);
        _photographer.Once("loading");

        for (int wins = 0, losses = 0; wins < levels;)
        {
            var attempt = PlayFromHome();
            report(attempt);
            (wins, losses) = attempt.Won ? (wins + 1, 0) : (wins, losses + 1);
            // Losses count in a row, as a win sets them back to 0: four losses, a win and a loss
            // leave 1.
            if (losses == MostLossesOnOneLevel || run.Stage != Stage.End)
                return false;

            _menus.GoHome();
        }

        return true;
    }

    /// <summary>Ends on the end screen, unless the level could not be brought to an end.</summary>
    public Attempt PlayFromHome()
    {
        var (level, errorsBefore) = (run.Level, run.Errors);
        _menus.AwaitScreen(Stage.Home);
        _photographer.Once($"level-{level:00}-home");
        if (buysUpgrades)
            _menus.SpendCoins();

        _menus.Play();
        run.StepSeconds(0.8);
        _photographer.Once("intro");
        run.StepUntil(Stage.Play);

        double seconds = Math.Round(Fight(level), 1);
        // Only the level number tells a win, so it is noted before the fight.
        bool won = run.Level > level;
        if (run.Stage == Stage.Play)
        {
            var enemies = Content.Shared<EnemyRuntimeSet>().List.Select(enemy => enemy.Transform.Position);
            Console.Error.WriteLine(
                $"Stuck at {run.Player.Transform.Position}; enemies at {string.Join(' ', enemies)}");
            _photographer.Once("stuck");
        }
        else
        {
            run.StepSeconds(1);
            _photographer.Once(won ? "outro-won" : "outro-lost");
            _menus.AwaitScreen(Stage.End);
            _photographer.Once(won ? "end-won" : "end-lost");
        }

        var counters = Content.Shared<LDRuntimeData>();
        return new Attempt(
            level, won, seconds, counters.KilledEnemiesCount, counters.RewardsCollected, run.Errors - errorsBefore);
    }

    private double Fight(int level)
    {
        var autopilot = new Autopilot(run.Player, _random);
        int frames = 0;
        // The limit counts game frames, not real time; reaching it leaves the stage at Play, which
        // PlayFromHome reports as stuck.
        for (; run.Stage == Stage.Play && frames < LongestAttemptSeconds * GameRun.FramesPerSecond; frames++)
        {
            autopilot.Steer();
            run.Step();
            _photographer.Watch(level);
        }

        // Without this the autopilot's last keys would stay held after the fight.
        default(Move).Hold();
        return frames * GameRun.FrameSeconds;
    }
}
