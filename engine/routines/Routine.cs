using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Airlift.Engine;

/// <summary>
/// An iterator that runs across frames. It may yield null (one frame), a <see cref="Wait"/>, a
/// <see cref="SceneOperation"/>, or an iterator or started routine, which it waits for and takes down with it. Anything
/// else is logged as an error that ends it, as an exception does.
/// </summary>
public sealed class Routine
{
    // Finished routines hand their emptied stacks on, because nesting two deep for a moment is common.
    [ThreadStatic]
    private static Stack<Stack<IEnumerator>>? _spareStacks;

    private readonly SceneBehaviour _owner;
    private readonly FrameClock _clock;
    private IEnumerator _body;

    // Most routines nest one iterator deep at most, so the nearest caller has a field of its own and only deeper ones
    // need the stack.
    private IEnumerator? _caller;
    private Stack<IEnumerator>? _callers;
    private Routine? _awaited;
    private Routine? _waiter;
    private Func<bool>? _condition;
    private WaitKind _waitKind;
    private double _deadline;
    private int _pausedInFrame;
    private bool _isExecuting;

    internal Routine(SceneBehaviour owner, IEnumerator body, FrameClock clock)
    {
        _owner = owner;
        _body = body;
        _clock = clock;
    }

    /// <summary>True once it has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame => _waitKind == WaitKind.EndOfFrame;

    /// <summary>Ends the routine where it stands and runs its <c>finally</c> blocks.</summary>
    public void Stop()
    {
        if (IsDone)
            return;

        IsDone = true;
        _owner.Forget(this);
        _awaited?.Stop();

        // An iterator that stops itself is still on the call stack; it is disposed of when it next yields.
        if (!_isExecuting)
            DisposeBodies();
    }

    /// <summary>The routine's turn in a frame. It has none in the frame in which it paused.</summary>
    internal void Poll()
    {
        if (_pausedInFrame != _clock.FrameCount)
            Continue();
    }

    /// <summary>Runs up to the next pause, provided that the current one is over.</summary>
    internal void Continue()
    {
        if (IsDone || _isExecuting)
            return;

        bool isPaused = false;
        _isExecuting = true;
        try
        {
            isPaused = !IsWaitOver() || RunToNextPause();
        }
        catch (Exception error)
        {
            Guard.Report(error, Place);
        }

        _isExecuting = false;
        if (IsDone)
        {
            DisposeBodies();
        }
        else if (!isPaused)
        {
            Stop();
            _waiter?.Continue();
        }
    }

    private bool IsWaitOver() => _waitKind switch
    {
        WaitKind.GameTime => _clock.FrameTime + FrameClock.Tolerance >= _deadline,
        WaitKind.RealTime => _clock.RealTime + FrameClock.Tolerance >= _deadline,
        WaitKind.Condition => _condition!(),
        WaitKind.Routine => _awaited!.IsDone,
        _ => true,
    };

    private bool RunToNextPause()
    {
        _awaited = null;
        while (!IsDone)
        {
            if (_body.MoveNext())
            {
                if (BeginWait(_body.Current))
                    return true;
            }
            else if (TryPopCaller(out var caller))
            {
                (_body as IDisposable)?.Dispose();
                _body = caller;
            }
            else
            {
                break;
            }
        }

        return false;
    }

    /// <summary>Answers whether what was yielded pauses the routine.</summary>
    private bool BeginWait(object? yielded)
    {
        _pausedInFrame = _clock.FrameCount;
        switch (yielded)
        {
            case Wait wait:
                _waitKind = wait.Kind;
                _condition = wait.Condition;
                _deadline = wait.Duration + (wait.Kind == WaitKind.RealTime ? _clock.RealTime : _clock.Time);
                return wait.Kind != WaitKind.Condition || !IsWaitOver();

            case IEnumerator nested:
                if (_caller is not null)
                    (_callers ??= SpareStack()).Push(_caller);
                _caller = _body;
                _body = nested;
                return false;

            case Routine routine:
                _waitKind = WaitKind.Routine;
                _awaited = routine;
                routine._waiter = this;
                return !routine.IsDone;

            case SceneOperation operation:
                return BeginWait(operation.Completion);

            case null:
                _waitKind = WaitKind.NextFrame;
                return true;

            default:
                // A number or a time span would otherwise pass for one frame, and the routine would race ahead.
                string value = Convert.ToString(yielded, CultureInfo.InvariantCulture) ?? "";
                EngineLog.Error($"{Place} yielded {value} ({yielded.GetType().Name}), which a routine cannot wait " +
                    "for: yield null, a Wait, a scene operation, an iterator or a routine.");
                Stop();
                return true;
        }
    }

    /// <summary>
    /// The owner's object and the iterator that is running, as in <c>Level/Enemies/Runner: EnemyController.Patrol</c>.
    /// </summary>
    private string Place => $"{_owner.Owner.Path}: {IteratorName(_body.GetType())}";

    // The compiler names an iterator's class after its method, as in "<Patrol>d__4", or "<<Run>g__Patrol|4_0>d" for a
    // local function.
    private static string IteratorName(Type iterator)
    {
        string name = iterator.Name;
        int local = name.IndexOf("g__", StringComparison.Ordinal);
        int end = name.IndexOf(local < 0 ? '>' : '|', Math.Max(local, 0));
        if (!name.StartsWith('<') || end < 0 || iterator.DeclaringType is not { } declaring)
            return name;

        return $"{declaring.Name}.{name[(local < 0 ? 1 : local + 3)..end]}";
    }

    private void DisposeBodies()
    {
        do
            Guard.Run(static body => (body as IDisposable)?.Dispose(), _body);
        while (TryPopCaller(out _body!));

        if (_callers is not null)
            (_spareStacks ??= []).Push(_callers);
        _callers = null;
    }

    private static Stack<IEnumerator> SpareStack() =>
        _spareStacks is { } spares && spares.TryPop(out var stack) ? stack : [];

    private bool TryPopCaller([NotNullWhen(true)] out IEnumerator? caller)
    {
        caller = _caller;
        if (caller is null)
            return false;

        if (_callers is null || !_callers.TryPop(out _caller))
            _caller = null;
        return true;
    }
}
