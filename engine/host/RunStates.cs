/*
 * Holds one run's lazily made objects, each in an array slot whose number is the same for every
 * run. Get reads the array without the gate and, on a miss, turns to Create, which publishes a new
 * array. Disposable states also go on a stack that DisposeAll empties.
 */
using System.Runtime.CompilerServices;

namespace Airlift.Engine;

/// <summary>What <see cref="PerRun{T}"/> has made for one host. Reading takes no lock.</summary>
internal sealed class RunStates
{
    private static int _slotCount;

    private readonly Lock _gate = new();
    private readonly Stack<IDisposable> _disposables = [];
    private volatile object?[] _states = [];

    public static int ReserveSlot() => Interlocked.Increment(ref _slotCount) - 1;

    public T Get<T>(int slot) where T : class, new()
    {
        var states = _states;
        return slot < states.Length && states[slot] is { } state ? Unsafe.As<T>(state) : Create<T>(slot);
    }

    /// <summary>Youngest first, so that a state outlives those that were built on it.</summary>
    public void DisposeAll()
    {
        while (TakeYoungest() is { } disposable)
            Guard.Run(disposable.Dispose);
    }

    private IDisposable? TakeYoungest()
    {
        lock (_gate)
            return _disposables.TryPop(out var disposable) ? disposable : null;
    }

    private T Create<T>(int slot) where T : class, new()
    {
        lock (_gate)
        {
            // Another thread may have made it while this one waited.
            if (slot < _states.Length && _states[slot] is T existing)
                return existing;

            var state = new T();
            // The length is read after the constructor, which may have made other states through
            // this re-entrant lock and replaced the array. Slot 5 and length 3 give length 6.
            var states = new object?[Math.Max(slot + 1, _states.Length)];
            _states.CopyTo(states, 0);
            states[slot] = state;
            _states = states;

            if (state is IDisposable disposable)
                _disposables.Push(disposable);
            return state;
        }
    }
}
