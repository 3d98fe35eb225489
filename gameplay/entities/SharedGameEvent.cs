namespace Airlift.Gameplay;

/// <summary>
/// One channel asset for every character, on which a raise reaches only the callbacks that were registered under a
/// key with the same hash code.
/// </summary>
public abstract class ASharedGameEvent<T, TCallback> : DataAsset, IListenedChannel
    where T : notnull
    where TCallback : Delegate
{
    private readonly Dictionary<int, TCallback?> _sharedActions = [];

    public void AddEventListener(T key, TCallback callback) =>
        _sharedActions[key.GetHashCode()] = (TCallback?)Delegate.Combine(ListenersOf(key), callback);

    public void RemoveEventListener(T key, TCallback callback) => RemoveUnder(key.GetHashCode(), callback);

    internal void RemoveUnder(int hashCode, TCallback callback)
    {
        // The channel lasts for the whole run, so it keeps no entry for a character that nobody listens to any more.
        if (_sharedActions.Remove(hashCode, out var listeners) && Delegate.Remove(listeners, callback) is { } rest)
            _sharedActions[hashCode] = (TCallback)rest;
    }

    void IListenedChannel.RemoveUnder(int hashCode, Delegate callback) => RemoveUnder(hashCode, (TCallback)callback);

    private protected TCallback? ListenersOf(T key) => _sharedActions.GetValueOrDefault(key.GetHashCode());
}

/// <summary>A channel as a part that stops listening sees it, whatever its callbacks take.</summary>
internal interface IListenedChannel
{
    void RemoveUnder(int hashCode, Delegate callback);
}

/// <summary>An entity-scoped channel without a payload.</summary>
public class SharedGameEvent<T> : ASharedGameEvent<T, Action> where T : notnull
{
    public void Trigger(T key) => ListenersOf(key)?.Invoke();
}

/// <summary>An entity-scoped channel with one value.</summary>
public class SharedGameEvent<T, T1> : ASharedGameEvent<T, Action<T1>> where T : notnull
{
    public void Trigger(T key, T1 value) => ListenersOf(key)?.Invoke(value);
}

/// <summary>An entity-scoped channel with two values.</summary>
public class SharedGameEvent<T, T1, T2> : ASharedGameEvent<T, Action<T1, T2>> where T : notnull
{
    public void Trigger(T key, T1 first, T2 second) => ListenersOf(key)?.Invoke(first, second);
}

/// <summary>An entity-scoped channel with three values.</summary>
public class SharedGameEvent<T, T1, T2, T3> : ASharedGameEvent<T, Action<T1, T2, T3>> where T : notnull
{
    public void Trigger(T key, T1 first, T2 second, T3 third) => ListenersOf(key)?.Invoke(first, second, third);
}
