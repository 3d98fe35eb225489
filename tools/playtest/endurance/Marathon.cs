namespace Airlift.Playtest;

/// <summary>
/// Plays level after level in one run, with a census at each home screen. The autopilot is helped, so that it gets
/// through any balance.
/// </summary>
internal sealed class Marathon(GameRun run, int framesPerPicture = 1)
{
    private const int LongestFightSeconds = 90;
    private const int LostFightSeconds = 6;
    private const int MercyFrames = 2 * GameRun.FramesPerSecond;

    // Longer than the graphics card keeps what is no longer drawn.
    private const double SettlingSeconds = 2.1;

    private readonly Menus _menus = new(run);
    private readonly Random _random = new(run.Settings.Seed);

    /// <summary>The levels that ended without a pick-up, because the autopilot died or did not find the way.</summary>
    public int CutShort { get; private set; }

    public Census AwaitHome()
    {
        _menus.AwaitScreen(Stage.Home);
        run.FramesPerPicture = 1;
        run.StepSeconds(SettlingSeconds);
        run.FramesPerPicture = framesPerPicture;
        return Census.Take(run);
    }

    /// <summary>From the home screen to the click that leads back to it.</summary>
    /// <param name="losesFirst">Dies in mid-fight and replays before it wins.</param>
    public void PlayLevel(bool losesFirst)
    {
        _menus.SpendCoins();
        _menus.Play();
        if (losesFirst)
        {
            Fight(LostFightSeconds, () => run.Player.DebugKill());
            _menus.Replay();
        }

        int level = run.Level;
        bool endedByItself = Fight(LongestFightSeconds, Shortcuts.Win);
        if (!endedByItself || run.Level == level)
            CutShort++;
        _menus.GoHome();
    }

    private bool Fight(int seconds, Action end)
    {
        run.StepUntil(Stage.Play);
        var autopilot = new Autopilot(run.Player, _random);
        List<EnemyController> doomed = [];
        for (int frame = 1; run.Stage == Stage.Play && frame <= seconds * GameRun.FramesPerSecond; frame++)
        {
            run.Player.Health.Heal(run.Player.Health.StartHp);
            if (frame % MercyFrames == 0)
                doomed = FinishOff(doomed);
            autopilot.Steer();
            run.Step();
        }

        default(Move).Hold();
        bool hasEnded = run.Stage != Stage.Play;
        if (!hasEnded)
            end();
        _menus.AwaitScreen(Stage.End);
        return hasEnded;
    }

    /// <summary>Kills those that have outlasted a whole round of mercy, and answers the enemies of the next.</summary>
    private List<EnemyController> FinishOff(List<EnemyController> enemies)
    {
        foreach (var enemy in enemies.Where(enemy => enemy.Exists() && enemy.Health.IsAlive))
            enemy.Health.DecrementHp(enemy.Health.CurrentHp, run.Player, Axis.Forward);
        return [.. Content.Shared<EnemyRuntimeSet>().List];
    }
}
