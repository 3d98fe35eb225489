using System.Diagnostics;

namespace Airlift.Playtest;

/// <summary>Takes the game through a quiet run, two fights and every level, always in the same way.</summary>
internal sealed class Benchmark(RunSettings settings, Action<object> report)
{
    private const int Enemies = 40;
    private const int QuietFrames = 240;
    private const int FightFrames = 1200;
    private const int ShortFightFrames = 360;

    /// <summary>The error lines that the game logged while it was measured.</summary>
    public int Errors { get; private set; }

    public Figures Run()
    {
        // The window comes first, because nothing may have been prepared when the start is timed.
        (double Start, double Median)? drawn = settings.DrawsEveryFrame ? Play(settings, InWindow) : null;

        var headless = new RunSettings { Seed = settings.Seed, Size = settings.Size };
        var (quiet, fight) = Play(headless, run => (RunQuietly(run), Fight(run, Enemies, FightFrames)));
        var loads = Play(headless, LoadLevels);
        var crowd = Play(headless, run =>
        {
            RunQuietly(run);
            return Fight(run, 4 * Enemies, ShortFightFrames);
        });

        return new Figures(
            FrameMsMedian: fight.Ms.Median,
            FrameMsP99: fight.Ms.P99,
            Scale4x: Samples.Rounded(crowd.Ms.Median / fight.Ms.Median),
            QuietBytesPerFrame: quiet.Bytes.Median,
            FightBytesPerFrame: fight.Bytes.Mean,
            LevelLoadMs: loads.Ms.Most,
            DrawnMsMedian: drawn?.Median,
            StartMs: drawn?.Start);
    }

    private T Play<T>(RunSettings how, Func<GameRun, T> script)
    {
        using var run = new GameRun(how with { IsUncapped = true });
        var result = script(run);
        Errors += run.Errors;
        return result;
    }

    private (double Start, double Median) InWindow(GameRun run)
    {
        run.Step();
        var start = DateTime.Now - Process.GetCurrentProcess().StartTime;

        RunQuietly(run);
        var fight = Fight(run, Enemies, ShortFightFrames);
        run.Photograph("fight");
        return (Samples.Rounded(start.TotalMilliseconds), fight.Ms.Median);
    }

    /// <summary>Starts the first level without its enemies, and runs into it.</summary>
    private Meter RunQuietly(GameRun run)
    {
        new Shortcuts(run).GoTo(Stage.Play);
        Scenes.FindAll<EnemySpawner>().ForEach(spawner => spawner.Enabled = false);

        new Move(Run: 1).Hold();
        var meter = Meter.Repeat(QuietFrames, run.Step);
        default(Move).Hold();
        return Reported(run, "quiet run", meter);
    }

    private Meter Fight(GameRun run, int enemies, int frames)
    {
        var brawl = new Brawl(run, enemies);

        // The first shot, hit, kill and explosion of the run fall in here, so its worst frame is worth a look.
        Reported(run, $"start of the fight with {enemies}", Meter.Repeat(brawl.FramesToBuildUp, brawl.Step));
        run.Window?.TakePassFigures();
        var processor = Process.GetCurrentProcess().TotalProcessorTime;
        var meter = Meter.Repeat(frames, brawl.Step);
        processor = Process.GetCurrentProcess().TotalProcessorTime - processor;
        var passes = run.Window?.TakePassFigures();
        double processorMs = Samples.Rounded(processor.TotalMilliseconds / frames);
        return Reported(run, $"fight with {enemies}", meter, brawl.CountHeads(), new { processorMs, passes });
    }

    private Meter LoadLevels(GameRun run)
    {
        var (shortcuts, menus, meter) = (new Shortcuts(run), new Menus(run), new Meter());
        while (run.Level < run.DesignedLevels)
        {
            shortcuts.GoTo(Stage.End);
            menus.AwaitScreen(Stage.End);
            meter.Measure(() =>
            {
                menus.GoHome();
                run.StepUntil(Stage.Home);
            });
        }

        return Reported(run, "level loads", meter);
    }

    /// <param name="perFrame">
    /// The processor time of all threads in the mean frame, which counts the work without the waits, and in a window
    /// what the renderer sent and how long its thread took, pass by pass.
    /// </param>
    private Meter Reported(
        GameRun run, string stretch, Meter meter, Headcount? atEnd = null, object? perFrame = null)
    {
        var ms = new { meter.Ms.Median, meter.Ms.P99, meter.Ms.Most };
        bool drawn = run.Settings.DrawsEveryFrame;
        report(new { stretch, drawn, ms, meanBytes = meter.Bytes.Mean, atEnd, perFrame });
        return meter;
    }
}
