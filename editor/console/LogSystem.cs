/*
 * Captures engine log lines and passes them to the list. HandleLog builds an entry on the calling
 * thread and queues it under a lock. FillRoutine wakes after each delay, takes the whole queue,
 * lets MoveAll number the entries and sort them by kind, and refreshes the view. The lists and the
 * view are used on the main thread, so only the queue is locked. OnCreate registers the instance,
 * starts the routine and subscribes, while OnEnable and OnStart destroy the object if
 * IsUserAllowed refuses.
 */
using System.Collections;
using Corvel.Tools.Extensions;

namespace Airlift.Editor;

/// <summary>
/// The log console. Lines are queued by whichever thread writes them, and reach the lists once a second on the main
/// thread. It has to sit on an object that stays active while the window is hidden.
/// </summary>
[ExecutionOrder(-800)]
public partial class LogSystem : SceneBehaviour
{
    private const int ShortDescriptionLimit = 60;

    [Authored] public TemplatesRefs templatesRefs = new();
    [Authored] public ConsoleRefs consoleRefs = new();
    [Authored] public bool showTime = true;

    /// <summary>Raised on creation, with whether the user may have the console.</summary>
    [Authored] public EngineBoolEvent? onActivateConsoleEvent;

    private readonly List<LogEntry> _logs = [];
    private readonly List<LogEntry> _logsInfo = [];
    private readonly List<LogEntry> _logsWarning = [];
    private readonly List<LogEntry> _logsError = [];
    private readonly List<LogEntry> _unknownLogs = [];

    /// <summary>All that other threads touch; it is its own lock.</summary>
    private readonly Queue<LogEntry> logsQueue = [];

    /// <summary>
    /// While true, UpdateViewport leaves the scroller alone but still updates records and counters.
    /// </summary>
    private bool _closed;
    private bool isSubscribedToLogMessage;
    private float _routineDelay = 1;
    /// <summary>
    /// Null while paused, which is how StopRestartRoutine tells the two states apart.
    /// </summary>
    private Routine? runningRoutine;

    private static State Run => PerRun<State>.Value;

    /// <summary>
    /// Null before a console is created or once the stored one no longer exists, so callers have to
    /// check.
    /// </summary>
    public static LogSystem? GetInstance() => Run._instance.Exists() ? Run._instance : null;

    public virtual bool IsUserAllowed(string userId) => FenwixerChecker.IsFenwixer(userId);

    public void Enable(bool allowed) => onActivateConsoleEvent?.Invoke(allowed);

    public bool GetClosed() => _closed;

    public void SetClosed(bool status) => _closed = status;

    public float GetRoutineDelay() => _routineDelay;

    public void SetRoutineDelay(float delay) => _routineDelay = delay;

    public void Show() => InGameEditor.Instance.Show();

    public void Hide()
    {
        EraseDisplayedLogs();
        InGameEditor.Instance.Hide();
    }

    public void Switch() => InGameEditor.Instance.Switch();

    /// <summary>Any thread may call it.</summary>
    public void HandleLog(string output, string? stackTrace, LogKind type)
    {
        var entry = new LogEntry(type, output, $"[{Clock.UtcNow:G}]");
        // A trace without a line break is left out. Otherwise the long text takes it without its
        // last character, and the short text takes it only if the whole stays under 60: a message
        // of 20 and a trace of 30 make 51, so the list shows both.
        if (stackTrace is not null && stackTrace.Contains('\n'))
        {
            entry.SetLogDescription($"{output}\n{stackTrace.AsSpan(..^1)}");
            if (output.Length + 1 + stackTrace.Length < ShortDescriptionLimit)
                entry.SetLogShortDescription($"{output}\n{stackTrace}");
        }

        lock (logsQueue)
            logsQueue.Enqueue(entry);
    }

    public IEnumerator FillRoutine()
    {
        do
        {
            yield return Wait.Seconds(_routineDelay);
            // In a do loop, continue goes to the test of Enabled, so an empty queue does not keep
            // a disabled console's routine running.
            if (TakeQueued() is not { } arrived)
                continue;

            MoveAll(arrived, _logs);
            UpdateViewport();
        }
        while (Enabled);
    }

    public void MoveAll(Queue<LogEntry> queue, List<LogEntry> list)
    {
        while (queue.TryDequeue(out var entry))
        {
            // Read before the entry is added, so the index is its position in the list.
            entry.SetIndex(list.Count);
            list.Add(entry);

            var type = entry.GetLogType();
            (type switch { LogKind.Info => _logsInfo, LogKind.Warning => _logsWarning, _ => _logsError }).Add(entry);
            if (!Enum.IsDefined(type))
                _unknownLogs.Add(entry);
            if (_isFilterTextOn && MatchesFilterText(entry))
                _filterTextLogs.Add(entry);
        }
    }

    /// <summary>Pauses or resumes the list. Lines are still captured meanwhile, and wait in the queue.</summary>
    public void StopRestartRoutine()
    {
        bool wasRunning = runningRoutine is not null;
        StopRoutine(runningRoutine);
        // A resumed routine first waits one delay, then takes all that was queued meanwhile.
        runningRoutine = wasRunning ? null : StartRoutine(FillRoutine());
        templatesRefs.playPauseImage.Sprite = wasRunning ? templatesRefs.playSprite : templatesRefs.pauseSprite;
    }

    public void UpdateInfos()
    {
        if (ApplicationController.GetSelectedApplication() is { } application)
            templatesRefs.versionBuildInfo.Text = $"v{application.VersionNumber} ({application.BuildNumber})";
    }

    protected override void OnCreate()
    {
        Enable(IsUserAllowed(""));
        Run._instance = this;
        runningRoutine = StartRoutine(FillRoutine());
        Subscribe();
    }

    protected override void OnEnable()
    {
        if (!IsUserAllowed(""))
        {
            SceneObject.Destroy();
            return;
        }

        EngineLog.TracesInfoLines = true;
        Subscribe();
    }

    protected override void OnStart()
    {
        if (!IsUserAllowed(""))
        {
            SceneObject.Destroy();
            return;
        }

        // Turns the three kind filters on; their flags start as false, which would hide each
        // entry.
        ResetView();
        _closed = true;
        UpdateInfos();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private Queue<LogEntry>? TakeQueued()
    {
        // Copying and emptying under one lock loses no line in between, and writers need not wait
        // while the lists are rebuilt.
        lock (logsQueue)
        {
            if (logsQueue.Count == 0)
                return null;

            var taken = new Queue<LogEntry>(logsQueue);
            logsQueue.Clear();
            return taken;
        }
    }

    private void Subscribe()
    {
        // OnCreate and OnEnable both come here. The flag keeps the handler from being added twice,
        // which would record each line twice.
        if (!isSubscribedToLogMessage)
            EngineLog.Written += HandleLog;
        isSubscribedToLogMessage = true;
    }

    private void Unsubscribe()
    {
        EngineLog.Written -= HandleLog;
        isSubscribedToLogMessage = false;
    }

    private sealed class State
    {
        public LogSystem? _instance;
    }
}
