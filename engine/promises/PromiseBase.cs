namespace Airlift.Engine;

/// <summary>
/// What promises with and without a value share. The first settlement counts and later ones are ignored. Continuations
/// run synchronously, on the thread that settles the promise or, when it has settled already, on the one that attaches
/// them; one that throws rejects the promise it returned.
/// </summary>
public abstract class PromiseBase
{
    private readonly Lock _lock = new();
    private volatile PromiseState _state;
    private Action? _continuations;

    private protected PromiseBase() { }

    public PromiseState State => _state;
    public bool IsPending => _state == PromiseState.Pending;
    public bool IsResolved => _state == PromiseState.Resolved;
    public bool IsRejected => _state == PromiseState.Rejected;

    /// <summary>Why the promise was rejected, if it was.</summary>
    public Exception? Error { get; private set; }

    public void Reject(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        Settle(PromiseState.Rejected, () => Error = error);
    }

    /// <summary>Handles a rejection; the returned promise resolves either way.</summary>
    public Promise Catch(Action<Exception> onRejected) =>
        Continue<Promise>(next => next.Resolve(), (next, error) =>
        {
            onRejected(error);
            next.Resolve();
        });

    /// <summary>Makes the next promise of a chain. Without a handler for it, a rejection is passed on.</summary>
    internal TNext Continue<TNext>(Action<TNext> onResolved, Action<TNext, Exception>? onRejected = null)
        where TNext : PromiseBase, new()
    {
        var next = new TNext();
        WhenSettled(() =>
        {
            try
            {
                if (Error is null)
                    onResolved(next);
                else if (onRejected is null)
                    next.Reject(Error);
                else
                    onRejected(next, Error);
            }
            catch (Exception error)
            {
                next.Reject(error);
            }
        });
        return next;
    }

    private protected TNext Finally<TNext>(Action onSettled, Action<TNext> resolve) where TNext : PromiseBase, new() =>
        Continue<TNext>(
            next =>
            {
                onSettled();
                resolve(next);
            },
            (next, error) =>
            {
                onSettled();
                next.Reject(error);
            });

    private protected void Settle(PromiseState state, Action? storeOutcome = null)
    {
        Action? continuations;
        lock (_lock)
        {
            if (!IsPending)
                return;

            storeOutcome?.Invoke();
            _state = state;
            (continuations, _continuations) = (_continuations, null);
        }

        continuations?.Invoke();
    }

    private void WhenSettled(Action continuation)
    {
        lock (_lock)
        {
            if (IsPending)
            {
                _continuations += continuation;
                return;
            }
        }

        continuation();
    }
}
