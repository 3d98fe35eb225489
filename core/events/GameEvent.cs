namespace Airlift.Core;

/// <summary>
/// A channel through which components that never reference each other exchange notifications. A trigger calls the
/// listeners that were there when it began, in order of subscription; one that throws ends it. Channels outlive
/// scenes, so a listener removes itself before it goes.
/// </summary>
[Dependency]
public class GameEvent : DataAsset
{
    private Action? _engineAction;

    public void AddEventListener(Action? listener) => _engineAction += listener;

    public void RemoveEventListener(Action? listener) => _engineAction -= listener;

    public void Trigger() => _engineAction?.Invoke();
}

/// <summary>A <see cref="GameEvent"/> channel that carries one value.</summary>
public class GameEvent<T1> : DataAsset
{
    private Action<T1>? _engineAction;

    public void AddEventListener(Action<T1>? listener) => _engineAction += listener;

    public void RemoveEventListener(Action<T1>? listener) => _engineAction -= listener;

    public void Trigger(T1 value) => _engineAction?.Invoke(value);
}

/// <summary>A <see cref="GameEvent"/> channel that carries two values.</summary>
public class GameEvent<T1, T2> : DataAsset
{
    private Action<T1, T2>? _engineAction;

    public void AddEventListener(Action<T1, T2>? listener) => _engineAction += listener;

    public void RemoveEventListener(Action<T1, T2>? listener) => _engineAction -= listener;

    public void Trigger(T1 first, T2 second) => _engineAction?.Invoke(first, second);
}

/// <summary>A <see cref="GameEvent"/> channel that carries three values.</summary>
public class GameEvent<T1, T2, T3> : DataAsset
{
    private Action<T1, T2, T3>? _engineAction;

    public void AddEventListener(Action<T1, T2, T3>? listener) => _engineAction += listener;

    public void RemoveEventListener(Action<T1, T2, T3>? listener) => _engineAction -= listener;

    public virtual void Trigger(T1 first, T2 second, T3 third) => _engineAction?.Invoke(first, second, third);
}

/// <summary>A <see cref="GameEvent"/> channel that carries four values.</summary>
public class GameEvent<T1, T2, T3, T4> : DataAsset
{
    private Action<T1, T2, T3, T4>? _engineAction;

    public void AddEventListener(Action<T1, T2, T3, T4>? listener) => _engineAction += listener;

    public void RemoveEventListener(Action<T1, T2, T3, T4>? listener) => _engineAction -= listener;

    public virtual void Trigger(T1 first, T2 second, T3 third, T4 fourth) =>
        _engineAction?.Invoke(first, second, third, fourth);
}
