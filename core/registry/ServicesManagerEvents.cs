/*
 * Keeps the handlers for the two start-up moments apart from the registry, so code can subscribe
 * before a registry exists. ServicesManager sets its flag and then calls the matching Invoke
 * method; the add accessors read that flag to turn away latecomers with a logged error.
 */
namespace Airlift.Core;

/// <summary>The registry's two moments. A handler is held once, and refused when its moment has passed.</summary>
public static class ServicesManagerEvents
{
    public static event Action OnServicesInstantiated
    {
        add
        {
            // A refused handler is not called, so a latecomer must check the registry itself.
            // Otherwise value is removed before it is added: with A and B held, adding A again
            // gives B, A.
            if (Registry is { IsInstantiated: true })
                Refuse("instantiated", nameof(OnServicesInstantiated));
            else
                Run._onServicesInstantiatedDelegates = Run._onServicesInstantiatedDelegates - value + value;
        }
        remove => Run._onServicesInstantiatedDelegates -= value;
    }

    public static event Action OnServicesInitialized
    {
        add
        {
            // A reset clears this flag, so handlers are accepted again, and those already held run
            // once more when the chain next completes.
            if (Registry is { IsInitialized: true })
                Refuse("initialized", nameof(OnServicesInitialized));
            else
                Run._onServicesInitializedDelegates = Run._onServicesInitializedDelegates - value + value;
        }
        remove => Run._onServicesInitializedDelegates -= value;
    }

    private static ServicesManager? Registry => ServicesManager.Instance.Exists() ? ServicesManager.Instance : null;

    private static State Run => PerRun<State>.Value;

    public static void InvokeOnServicesInstantiated() => Run._onServicesInstantiatedDelegates?.Invoke();

    public static void InvokeOnServicesInitialized() => Run._onServicesInitializedDelegates?.Invoke();

    private static void Refuse(string moment, string eventName) => ServicesManager.LogError(
        $"Services were already {moment}. You should subscribe to {eventName} event on OnCreate.");

    private sealed class State
    {
        public Action? _onServicesInstantiatedDelegates;
        public Action? _onServicesInitializedDelegates;
    }
}
