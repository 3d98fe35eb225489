using System.Collections;

namespace Airlift.Core;

/// <summary>
/// A chain of actions and waits that runs once or repeatedly on the main-thread executor, across scene loads.
/// Delays are in scaled game time unless they say otherwise.
/// </summary>
public sealed class Sequence
{
    private const string IS_RUNNING = "Sequence is already Running";
    private const string IS_NOT_RUNNING = "Sequence is not Running";
    private const int ForEver = -1;

    // Each makes the routine of one step when that step starts. No routine means a pause of one frame.
    private readonly List<Func<IEnumerator?>> _registeredRoutines = [];
    private bool _stop;
    private bool _stopNow;

    public bool IsRunning { get; private set; }

    public static Sequence Create() => new();

    public static void Run(IEnumerator enumerator, float delay = 0) => Create().AddAction(enumerator).Run(delay);

    public static void Run(Action function, float delay = 0) => RunRepeat(function, 1, delay);

    public static void RunRepeat(
        Func<IEnumerator?>? factory, int numberOfRepeat, float initialDelay = 0, float repeateRate = 0)
    {
        if (factory is not null)
            Create().AddStep(factory).RunRepeat(numberOfRepeat, initialDelay, repeateRate);
    }

    public static void RunRepeat(Action function, int numberOfRepeat, float initialDelay = 0, float repeateRate = 0) =>
        Create().AddAction(() => function()).RunRepeat(numberOfRepeat, initialDelay, repeateRate);

    /// <summary>Adds a step that calls the action and then pauses for one frame.</summary>
    public Sequence AddAction(Action? function) => AddStep(() =>
    {
        function?.Invoke();
        return null;
    });

    /// <summary>Adds a step that runs the routine. Every pass gets the same one, so later ones find it over.</summary>
    public Sequence AddAction(IEnumerator enumerator) => AddStep(() => enumerator);

    /// <summary>Adds the steps that the other sequence has now.</summary>
    public Sequence AddSequence(Sequence seq)
    {
        _registeredRoutines.AddRange(seq._registeredRoutines);
        return this;
    }

    public Sequence AddDelay(float time) => AddStep(() => WaitFor(Wait.Seconds(time)));

    public Sequence AddRealTimeDelay(float time) => AddStep(() => WaitFor(Wait.RealSeconds(time)));

    public Sequence AddFrameDelay(int frameCount) => AddStep(() => WaitFrames(frameCount));

    public Sequence WaitUntil(Func<bool>? condition) =>
        AddStep(() => condition is null ? WaitFrames(0) : WaitFor(Wait.Until(condition)));

    public void Clear() => _registeredRoutines.Clear();

    public void Run(float delay = 0) => RunRepeat(1, delay);

    /// <summary>Runs at least one pass, and goes on until stopped when the number is -1.</summary>
    public void RunRepeat(int numberOfRepeat, float initialDelay = 0, float repeateRate = 0)
    {
        if (IsRunning)
        {
            CorvelLog.LogWarning(IS_RUNNING);
            return;
        }

        _stop = false;
        _stopNow = false;
        MainThreadExecutor.StartSequence(this, numberOfRepeat, initialDelay, repeateRate);
    }

    public void RunOn(SceneBehaviour executor, float initialDelay, float repeateRate, int numberOfRepeat) =>
        executor.StartRoutine(RunPasses(initialDelay, repeateRate, numberOfRepeat));

    /// <summary>Lets the current pass finish and starts no other.</summary>
    public void Stop()
    {
        if (!IsRunning)
            CorvelLog.LogWarning(IS_NOT_RUNNING);
        _stop = true;
    }

    /// <summary>Lets the current step finish and starts no other.</summary>
    public void StopNow()
    {
        if (!IsRunning)
            CorvelLog.LogWarning(CorvelLog.LogSource.Sequence, IS_NOT_RUNNING);
        _stopNow = true;
    }

    private static IEnumerator WaitFor(Wait wait)
    {
        yield return wait;
    }

    private static IEnumerator WaitFrames(int frameCount)
    {
        for (int frame = 0; frame < frameCount; frame++)
            yield return null;
    }

    private Sequence AddStep(Func<IEnumerator?> factory)
    {
        _registeredRoutines.Add(factory);
        return this;
    }

    private IEnumerator RunPasses(float initialDelay, float repeateRate, int numberOfRepeat)
    {
        IsRunning = true;
        try
        {
            if (initialDelay > 0)
                yield return Wait.Seconds(initialDelay);

            int remaining = numberOfRepeat;
            while (true)
            {
                int firstFrame = Clock.FrameCount;
                foreach (var step in _registeredRoutines)
                {
                    if (_stopNow)
                        break;
                    yield return step();
                }

                if (_stop || _stopNow || (numberOfRepeat != ForEver && remaining-- <= 1))
                    yield break;

                if (repeateRate > 0)
                    yield return Wait.Seconds(repeateRate);
                else if (numberOfRepeat == ForEver && Clock.FrameCount == firstFrame)
                    yield return null; // Endless passes that never wait would hold the main thread.
            }
        }
        finally
        {
            IsRunning = false;
        }
    }
}
