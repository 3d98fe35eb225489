namespace Airlift.Engine;

/// <summary>An event whose responses are wired in content. They run before the listeners that code has added.</summary>
public abstract class EngineEventBase
{
    [Authored]
    public List<EventBinding> Bindings { get; private set; } = [];

    private protected void InvokeBindings(Type? payloadType, object? payload)
    {
        foreach (var binding in Bindings)
            binding.Invoke(payloadType, payload);
    }
}

/// <summary>A wired event without a payload.</summary>
public class EngineEvent : EngineEventBase
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void Invoke()
    {
        InvokeBindings(null, null);
        _listeners?.Invoke();
    }
}

/// <summary>A wired event that hands its payload to each response that takes it.</summary>
public class EngineEvent<T> : EngineEventBase
{
    private Action<T>? _listeners;

    public void AddListener(Action<T> listener) => _listeners += listener;

    public void RemoveListener(Action<T> listener) => _listeners -= listener;

    public void Invoke(T payload)
    {
        if (Bindings.Count > 0)
            InvokeBindings(typeof(T), payload);
        _listeners?.Invoke(payload);
    }
}

/// <summary>A wired event with two values. Listeners receive both, a wired response at most the first.</summary>
public class EngineEvent<T1, T2> : EngineEventBase
{
    private Action<T1, T2>? _listeners;

    public void AddListener(Action<T1, T2> listener) => _listeners += listener;

    public void RemoveListener(Action<T1, T2> listener) => _listeners -= listener;

    public void Invoke(T1 first, T2 second)
    {
        if (Bindings.Count > 0)
            InvokeBindings(typeof(T1), first);
        _listeners?.Invoke(first, second);
    }
}
