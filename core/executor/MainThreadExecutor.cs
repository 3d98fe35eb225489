using System.Collections;

namespace Airlift.Core;

/// <summary>
/// The hand-over from worker threads to the main thread. Any thread may queue an action for the next frame, late
/// frame, physics step or focus change; an action queued during a drain waits for the next one.
/// </summary>
public sealed class MainThreadExecutor : SceneBehaviour
{
    private readonly List<Action> actionCopiedQueueUpdateFunc = [];
    private readonly List<Action> actionCopiedQueueLateUpdateFunc = [];
    private readonly List<Action> actionCopiedQueueFixedUpdateFunc = [];
    private readonly List<Action<bool>> actionCopiedQueueAppFocusFunc = [];

    public static MainThreadExecutor? instance
    {
        get => Run.instance;
        private set => Run.instance = value;
    }

    private static State Run => PerRun<State>.Value;

    public static void ExecuteInUpdate(Action action) =>
        Enqueue(action, Run.actionQueuesUpdateFunc, ref Run.noActionQueueToExecuteUpdateFunc);

    public static void ExecuteInLateUpdate(Action action) =>
        Enqueue(action, Run.actionQueuesLateUpdateFunc, ref Run.noActionQueueToExecuteLateUpdateFunc);

    public static void ExecuteInFixedUpdate(Action? action)
    {
        if (action is not null)
            Enqueue(action, Run.actionQueuesFixedUpdateFunc, ref Run.noActionQueueToExecuteFixedUpdateFunc);
    }

    /// <summary>Runs the action once, at the next focus change.</summary>
    public static void ExecuteOnApplicationFocus(Action<bool> action) =>
        Enqueue(action, Run.actionQueuesAppFocusFunc, ref Run.noActionQueueToExecuteAppFocusFunc);

    /// <summary>Runs the action at every focus change for the rest of the run, after the one-shot actions.</summary>
    public static void ExecuteOnEachApplicationFocus(Action<bool> action) =>
        Enqueue(action, Run.actionQueuesOnEachAppFocusFunc, ref Run.noActionQueueToExecuteAppFocusFunc);

    /// <summary>Starts the routine in the next frame, on an object that survives scene loads.</summary>
    public static void ExecuteRoutine(IEnumerator routine) =>
        ExecuteInUpdate(() => initEngineThread()?.StartRoutine(routine));

    /// <summary>Starts the sequence at once. Main thread only.</summary>
    public static void StartSequence(Sequence sequence, int numberOfRepeat, float initialDelay, float repeateRate)
    {
        if (initEngineThread(visible: false) is { } executor)
            sequence.RunOn(executor, initialDelay, repeateRate, numberOfRepeat);
    }

    public static void StopAllRoutine() => instance?.StopAllRoutines();

    /// <summary>The executor, created if need be. Null on a worker thread until the main thread has made it.</summary>
    internal static MainThreadExecutor? initEngineThread(bool visible = true)
    {
        var host = GameHost.Current;
        if (instance is not null || host.IsQuitting)
            return instance;

        if (!host.IsMainThread)
        {
            host.Post(static () => initEngineThread());
            return null;
        }

        Run.alreadyInstantiate = true;
        var holder = new SceneObject("MainThreadExecuter");
        if (!visible)
            holder.HideFlags = HideFlags.HiddenAndUnsaved;
        holder.KeepAcrossScenes();
        return instance = holder.AddComponent<MainThreadExecutor>();
    }

    protected override void OnCreate()
    {
        if (!Run.alreadyInstantiate)
            initEngineThread();
    }

    protected override void OnFrame() =>
        Drain(Run.actionQueuesUpdateFunc, ref Run.noActionQueueToExecuteUpdateFunc, actionCopiedQueueUpdateFunc);

    protected override void OnLateFrame() => Drain(
        Run.actionQueuesLateUpdateFunc, ref Run.noActionQueueToExecuteLateUpdateFunc, actionCopiedQueueLateUpdateFunc);

    protected override void OnPhysicsStep() => Drain(
        Run.actionQueuesFixedUpdateFunc,
        ref Run.noActionQueueToExecuteFixedUpdateFunc,
        actionCopiedQueueFixedUpdateFunc);

    protected override void OnFocusChanged(bool hasFocus)
    {
        var run = Run;
        // With an executor placed by hand beside the shared one, every persistent action would otherwise run twice.
        if (Volatile.Read(ref run.noActionQueueToExecuteAppFocusFunc) || (run.instance ?? this) != this)
            return;

        lock (run.actionQueuesAppFocusFunc)
        {
            lock (run.actionQueuesOnEachAppFocusFunc)
            {
                actionCopiedQueueAppFocusFunc.AddRange(run.actionQueuesAppFocusFunc);
                actionCopiedQueueAppFocusFunc.AddRange(run.actionQueuesOnEachAppFocusFunc);
                run.actionQueuesAppFocusFunc.Clear();
                Volatile.Write(
                    ref run.noActionQueueToExecuteAppFocusFunc, run.actionQueuesOnEachAppFocusFunc.Count == 0);
            }
        }

        foreach (var action in actionCopiedQueueAppFocusFunc)
            Guard.Run(action, hasFocus);
        actionCopiedQueueAppFocusFunc.Clear();
    }

    protected override void OnDisable()
    {
        if (instance == this)
            instance = null;
    }

    private static void Enqueue<T>(T action, List<T> pending, ref bool isEmpty) where T : Delegate
    {
        initEngineThread();
        ArgumentNullException.ThrowIfNull(action);
        lock (pending)
        {
            pending.Add(action);
            Volatile.Write(ref isEmpty, false);
        }
    }

    private static void Drain(List<Action> pending, ref bool isEmpty, List<Action> batch)
    {
        if (Volatile.Read(ref isEmpty))
            return;

        lock (pending)
        {
            batch.AddRange(pending);
            pending.Clear();
            Volatile.Write(ref isEmpty, true);
        }

        // A batch mixes the work of unrelated callers, store writes included, so one failure must not end it.
        foreach (var action in batch)
            Guard.Run(action);
        batch.Clear();
    }

    private sealed class State
    {
        public readonly List<Action> actionQueuesUpdateFunc = [];
        public readonly List<Action> actionQueuesLateUpdateFunc = [];
        public readonly List<Action> actionQueuesFixedUpdateFunc = [];
        public readonly List<Action<bool>> actionQueuesAppFocusFunc = [];
        public readonly List<Action<bool>> actionQueuesOnEachAppFocusFunc = [];

        // Read without the locks, which keeps an idle frame free of them.
        public bool noActionQueueToExecuteUpdateFunc = true;
        public bool noActionQueueToExecuteLateUpdateFunc = true;
        public bool noActionQueueToExecuteFixedUpdateFunc = true;
        public bool noActionQueueToExecuteAppFocusFunc = true;

        public volatile MainThreadExecutor? instance;
        public bool alreadyInstantiate;
    }
}
