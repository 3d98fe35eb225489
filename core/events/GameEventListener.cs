/*
 * Components that tie an event channel to a response for as long as they are enabled: OnEnable
 * subscribes OnEventTriggered, a raised event then passes through it to the response, and
 * OnDisable unsubscribes it. A missing channel leaves the component idle. The plain class keeps
 * channel and response in fields, while the generic bases leave both to subclasses.
 */
namespace Airlift.Core;

/// <summary>Forwards a channel, while enabled, to responses that are wired in content.</summary>
public sealed class GameEventListener : SceneBehaviour
{
    [Inject] public GameEvent? gameEvent;
    [Authored] public EngineEvent engineEvent = new();

    public void OnEventTriggered() => engineEvent.Invoke();

    protected override void OnEnable()
    {
        if (gameEvent.Exists())
            gameEvent.AddEventListener(OnEventTriggered);
    }

    protected override void OnDisable()
    {
        // Removal goes to the channel held now, so the field must keep the same channel between
        // enabling and disabling.
        if (gameEvent.Exists())
            gameEvent.RemoveEventListener(OnEventTriggered);
    }
}

/// <summary>The base of listeners to a channel with one value.</summary>
public abstract class GameEventListener<T1> : SceneBehaviour
{
    /// <summary>
    /// Read anew on enable and on disable, so it must give the same channel both times.
    /// </summary>
    public abstract GameEvent<T1>? GameEvent { get; }

    public abstract EngineEvent<T1> EngineEvent { get; }

    /// <summary>
    /// An override is what gets subscribed, and it must call the base to keep the wired response.
    /// </summary>
    public virtual void OnEventTriggered(T1 value) => EngineEvent.Invoke(value);

    protected override void OnEnable()
    {
        if (GameEvent.Exists())
            GameEvent.AddEventListener(OnEventTriggered);
    }

    protected override void OnDisable()
    {
        if (GameEvent.Exists())
            GameEvent.RemoveEventListener(OnEventTriggered);
    }
}

/// <summary>The base of listeners to a channel with two values.</summary>
public abstract class GameEventListener<T1, T2> : SceneBehaviour
{
    public abstract GameEvent<T1, T2>? GameEvent { get; }

    public abstract EngineEvent<T1, T2> EngineEvent { get; }

    public virtual void OnEventTriggered(T1 first, T2 second) => EngineEvent.Invoke(first, second);

    protected override void OnEnable()
    {
        if (GameEvent.Exists())
            GameEvent.AddEventListener(OnEventTriggered);
    }

    protected override void OnDisable()
    {
        if (GameEvent.Exists())
            GameEvent.RemoveEventListener(OnEventTriggered);
    }
}
