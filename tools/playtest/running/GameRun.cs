using Airlift.Testing;
using Quintor.Runtime.GameFlow;

namespace Airlift.Playtest;

/// <summary>The real game on the real content, stepped at 60 frames a second, with or without a window.</summary>
internal sealed class GameRun : IDisposable
{
    public const int FramesPerSecond = 60;
    public const double FrameSeconds = 1.0 / FramesPerSecond;

    private readonly DirectoryInfo? _scratchFolder;
    private readonly FramePacer? _pacer;
    private readonly GameFlow _flow;
    private readonly LevelProgressionProfileSave _levelSave;
    private int _errors;
    private int _frame;

    public GameRun(RunSettings settings)
    {
        Settings = settings;
        Content.ReadAhead(AirliftGame.ContentFolder);
        if (settings.DrawsEveryFrame || settings.ShotsFolder is not null)
            Window = new GameWindow(settings.Size, AirliftGame.ContentFolder, waitsForDisplay: false);
        if (settings is { DrawsEveryFrame: true, IsUncapped: false })
            _pacer = new FramePacer();

        string dataFolder = settings.DataFolder
            ?? (_scratchFolder = Directory.CreateTempSubdirectory("airlift-")).FullName;
        var options = AirliftGame.Options(dataFolder, [.. settings.Services, .. Window?.Services ?? []]);
        Host = new GameHost(options with { Seed = settings.Seed, EchoesErrors = true });
        EngineLog.Written += CountErrors;
        Screen.Resize(settings.Size.Width, settings.Size.Height);
        Host.Start();

        _flow = Content.Shared<GameFlow>();
        _levelSave = Content.Shared<LevelProgressionProfileSave>();
    }

    public RunSettings Settings { get; }

    public GameHost Host { get; }

    public GameWindow? Window { get; }

    /// <summary>Above 1, a run in a window leaves frames undrawn, to get on faster where drawing is slow.</summary>
    public int FramesPerPicture { get; set; } = 1;

    /// <summary>The error lines logged so far, but for the one that every start of the shipped game logs.</summary>
    public int Errors => _errors;

    public Stage Stage => Enum.Parse<Stage>(_flow.CurrentState?.Name ?? nameof(Stage.Loading), ignoreCase: true);

    /// <summary>The level that the next load brings, counted from 1.</summary>
    public int Level
    {
        get => _levelSave.CurrentProfile.levelIndex + 1;
        set => Content.Shared<CheatsManager>().ProgressionLevel = value - 1;
    }

    public int DesignedLevels => Content.Shared<LevelDataSet>().Count;

    public PlayerController Player => Content.Shared<PlayerRuntimeSet>().GetAt(0);

    /// <exception cref="ContentException">A scene could not be loaded, on which the game in a window stops.</exception>
    public void Step()
    {
        Host.Step(FrameSeconds);

        // The game would wait on its loading screen for ever, and a designer who plays wants the fault, not a timeout.
        if (Host.ContentFault is { } fault)
            throw fault;
        if (!Settings.DrawsEveryFrame || ++_frame % FramesPerPicture != 0)
            return;

        Window!.PumpInput();
        Window.DrawFrame();
        _pacer?.NextFrame(FramesPerSecond);

        // The autopilot plays on while its window is in the background.
        Host.SetFocus(true);
    }

    public void StepSeconds(double seconds)
    {
        for (int frame = 0; frame < seconds * FramesPerSecond; frame++)
            Step();
    }

    public void StepUntil(Stage stage, double maxSeconds = 20)
    {
        for (int frame = 0; Stage != stage; frame++)
        {
            if (frame > maxSeconds * FramesPerSecond)
                throw new TimeoutException($"The game stays at {Stage} and does not reach {stage}.");
            Step();
        }
    }

    /// <summary>
    /// Presses and releases a finger on the middle of the part of an element of the interface that lies on the screen,
    /// as a player would.
    /// </summary>
    /// <exception cref="InvalidOperationException">No part of it lies on the screen, where a player could press it.</exception>
    public void Click(Component element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((UiRect)element.Transform).CornersInWorld(corners);
        var (min, max) = (corners[0].AsVector2(), corners[0].AsVector2());
        foreach (var corner in corners)
            (min, max) = (Vector2.Min(min, corner.AsVector2()), Vector2.Max(max, corner.AsVector2()));

        var (low, high) = (Vector2.Max(min, Vector2.Zero), Vector2.Min(max, new Vector2(Screen.Width, Screen.Height)));
        if (low.X >= high.X || low.Y >= high.Y)
        {
            string span = FormattableString.Invariant($"from ({min.X:0}, {min.Y:0}) to ({max.X:0}, {max.Y:0})");
            throw new InvalidOperationException(
                $"'{element.Name}' lies off the {Screen.Width}x{Screen.Height} screen, {span}: a player could never " +
                "press it.");
        }

        var point = (low + high) / 2;
        InputQueue.PressFinger(0, point);
        Step();
        InputQueue.ReleaseFinger(0, point);
        Step();
    }

    /// <summary>Saves a screenshot, if the run has a folder for them.</summary>
    public void Photograph(string name)
    {
        if (Settings.ShotsFolder is { } folder)
            Window!.SaveScreenshot(Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name}.png"));
    }

    public void Dispose()
    {
        Host.Dispose();
        Window?.Dispose();
        _scratchFolder?.Delete(recursive: true);
    }

    private void CountErrors(string message, string stackTrace, LogKind kind)
    {
        if (kind is LogKind.Info or LogKind.Warning || message == ShippedErrors.LocationSwitchedOff)
            return;

        // The host echoes the message, as the game in a terminal does; the tool adds where it came from.
        Interlocked.Increment(ref _errors);
        Console.Error.Write(stackTrace);
    }
}
