namespace Airlift.Engine;

/// <summary>
/// One run of the engine. It has no loop of its own: the window, a test or a tool calls <see cref="Step"/> once per
/// frame. Disposing of it and making another is a true restart.
/// </summary>
public sealed class GameHost : IDisposable
{
    // Flows into tasks, so background work stays with the run that began it, and runs can live side by side.
    private static readonly AsyncLocal<GameHost?> _current = new();

    private readonly MainThreadContext _mainThread = new();
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly FrameClock _clock;
    private readonly SceneWorld _world;
    private bool _isDisposed;

    /// <summary>Makes the calling thread the main thread of a new run.</summary>
    /// <exception cref="DataFolderException">
    /// The game cannot start on its data folder: another copy runs there, its lock or a save cannot be opened.
    /// </exception>
    public GameHost(HostOptions options)
    {
        Options = options;
        DataFolder = new DataFolder(options.DataFolder, options.TimeProvider);
        DataFolder.Log.EchoesErrors = options.EchoesErrors;
        _current.Value = this;
        EngineLog.Written += DataFolder.Log.Write;
        SynchronizationContext.SetSynchronizationContext(_mainThread);
        _clock = PerRun<FrameClock>.Value;
        _world = PerRun<SceneWorld>.Value;
    }

    /// <summary>Raised before the behaviours hear of the change.</summary>
    public event Action<bool>? FocusChanged;

    public static GameHost Current => _current.Value ?? throw new InvalidOperationException("No host is running.");

    public HostOptions Options { get; }

    public bool HasFocus { get; private set; } = true;

    public bool IsQuitting { get; private set; }

    public Thread MainThread { get; } = Thread.CurrentThread;

    public bool IsMainThread => Thread.CurrentThread == MainThread;

    /// <summary>How often the game would like to be stepped, in frames per second.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// The first content fault that reached the engine rather than a caller: a scene that could not be loaded, or a
    /// <see cref="ContentException"/> that escaped from a callback or a routine. It is logged, and the run goes on;
    /// a game in a window ends on it instead of waiting for a scene that will never come.
    /// </summary>
    public ContentException? ContentFault { get; private set; }

    internal RunStates States { get; } = new();

    internal DataFolder DataFolder { get; }

    public T? Service<T>() where T : class
    {
        for (int i = 0; i < Options.Services.Count; i++)
        {
            if (Options.Services[i] is T service)
                return service;
        }

        return null;
    }

    /// <summary>
    /// Keeps the content fault that the exception is or that caused it, unless the run already has one.
    /// </summary>
    internal static void NoteContentFault(Exception error)
    {
        if (_current.Value is not { ContentFault: null } host)
            return;

        // Reflection and tasks wrap what they call.
        for (var cause = error; cause is not null; cause = cause.InnerException)
        {
            if (cause is ContentException fault)
            {
                host.ContentFault = fault;
                return;
            }
        }
    }

    /// <summary>Runs the action on the main thread at the start of the next frame. Any thread may call it.</summary>
    public void Post(Action action) => _mainThread.Post(static state => ((Action)state!)(), action);

    /// <summary>Runs the start hooks around the loading of the first scene.</summary>
    /// <param name="firstScene">Takes the place of the one that the engine's settings name.</param>
    public void Start(string? firstScene = null)
    {
        var settings = EngineSettings.Current;
        foreach (string path in settings.Preloaded)
            Content.Load<EngineObject>(path);

        firstScene ??= settings.FirstScene;
        StartHooks.Run(Options.Assemblies, StartPhase.BeforeFirstScene);
        if (firstScene is not null)
            _world.Active.Populate(Content.Load<SceneAsset>(firstScene));
        StartHooks.Run(Options.Assemblies, StartPhase.AfterFirstScene);
    }

    /// <summary>Runs one frame. As on a phone, nothing but real time moves while the game is out of focus.</summary>
    /// <param name="realSeconds">The real time since the previous call.</param>
    public void Step(double realSeconds)
    {
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        _clock.PassRealTime(realSeconds);
        if (!HasFocus)
        {
            // The window can still be resized, and is still drawn.
            Canvases.FitToScreen();
            Layout.RebuildAll();
            return;
        }

        _clock.BeginFrame(realSeconds);
        _mainThread.Pump();
        _world.CompleteSceneOperations();
        Canvases.FitToScreen();
        _world.Behaviours.StartPending();
        InputQueue.Deliver();

        var physics = PhysicsWorld.Current;
        while (_clock.BeginPhysicsStep())
        {
            physics.BeginStep();
            _world.Behaviours.RunPhysicsStep();
            physics.Simulate(_clock.PhysicsStep);
        }

        physics.Smooth(_clock.PhysicsStepFraction);

        _world.Behaviours.RunFrame();
        _world.Routines.RunFrame();
        Animations.Pose();

        _world.Behaviours.RunLateFrame();
        Layout.RebuildAll();
        Animations.MoveCameras();

        _world.Routines.RunEndOfFrame();
        _world.Destructions.Run(_clock.FrameTime);
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        if (!hasFocus)
            InputQueue.ReleaseAll();
        Guard.Run(FocusChanged, hasFocus);
        _world.Broadcast(hasFocus ? Callback.FocusGained : Callback.FocusLost);

        // A game in the background may be ended without notice, so what the behaviours just stored goes to disk now.
        if (!hasFocus)
            DataFolder.Flush();
    }

    /// <summary>Quits in order. The focus loss comes first, because that is when the kit saves.</summary>
    public void Dispose()
    {
        if (_isDisposed)
            return;

        _isDisposed = true;

        // The caller may be outside the flow that made this host, where another one is current.
        _current.Value = this;
        SetFocus(false);
        _mainThread.Pump();

        IsQuitting = true;
        _world.Broadcast(Callback.Quit);
        _world.DestroyEverything();
        States.DisposeAll();
        DataFolder.Dispose();

        SynchronizationContext.SetSynchronizationContext(_outerContext);
        _current.Value = null;
    }
}
