/*
 * Builds the services listed in the settings when the component is created, then runs the start-up
 * chain over them. The services are kept in start order, by registered name for GetService, and by
 * created type for their status. All of them exist before the first Init, so a service can fetch
 * any other, though only earlier ones have had their turn. A reset puts chosen services back to
 * NOT_STARTED, and a later InitServices call starts them again. Static members go through a
 * per-run State.
 */
using Fenwix.Reflection;

namespace Airlift.Core;

/// <summary>Creates the services named in its settings, initialises them in turn and hands them out.</summary>
public sealed partial class ServicesManager : SceneBehaviour
{
    private const string LogPrefix = "[ServicesManager] ";
    private const int ExpectedServices = 32;

    private readonly List<ServiceData> _services = new(ExpectedServices);
    /// <summary>
    /// Keyed by the registered name, which may be that of a base type or interface, whereas
    /// _servicesStatus is keyed by the type that was created.
    /// </summary>
    private readonly Dictionary<string, ServiceData> _servicesByType = new(ExpectedServices);
    private readonly Dictionary<Type, ServiceStatus> _servicesStatus = new(ExpectedServices);

    [Authored(Required = true)] private ServicesManagerSettings _settings = null!;

    public static event Action OnServicesReset
    {
        add => Run.OnServicesReset += value;
        remove => Run.OnServicesReset -= value;
    }

    public static ServicesManager? Instance => Run.Instance;

    /// <summary>The share of the services that has been dealt with, from 0 to 1.</summary>
    public static float InitProgress => Run.InitProgress;

    /// <summary>
    /// Stays true through resets, since the instances are kept; only IsInitialized goes back to
    /// false.
    /// </summary>
    public bool IsInstantiated { get; private set; }

    public bool IsInitialized { get; private set; }

    private static State Run => PerRun<State>.Value;

    public T? GetService<T>() where T : class
    {
        // Available before initialisation has finished, so the service returned may not be ready.
        // An unregistered name yields an empty ServiceData and so null, without a log entry.
        if (IsInstantiated)
            return (T?)_servicesByType.GetValueOrDefault(typeof(T).FullName!).instance;

        LogError("Services have not yet been instantiated.");
        return null;
    }

    public ServiceStatus GetServiceStatus<T>() => GetServiceStatus(typeof(T));

    /// <summary>
    /// Needs the created type itself: a service registered under an interface is found by
    /// GetService for that interface, but not here.
    /// </summary>
    public ServiceStatus GetServiceStatus(Type type)
    {
        if (_servicesStatus.TryGetValue(type, out var status))
            return status;

        LogError(_servicesStatus.Count == 0
            ? "ServicesManager is not yet ready to provide services' statuses."
            : $"Type '{TypeReflection.GetSimpleName(type)}' is not a service.");
        return ServiceStatus.UNKNOWN;
    }

    /// <summary>Resets the given services and, if asked, all that did not succeed. Follow with InitServices.</summary>
    public void ResetServices(IService[]? additionalServices, bool autoResetFailedServices = true)
    {
        additionalServices ??= [];
        if (additionalServices.Length == 0 && !autoResetFailedServices)
        {
            LogProgress("Nothing to reset, aborting...");
            return;
        }

        // With A at SUCCESS and B at FAILURE, a call with null resets only B, and the next
        // InitServices passes over A. Services not yet started or still in progress count as not
        // succeeded.
        ResetWhere(service => additionalServices.Contains(service.instance)
            || (autoResetFailedServices && _servicesStatus[service.type] != ServiceStatus.SUCCESS));
    }

    public void ResetAllServices() => ResetWhere(_ => true);

    internal static void LogError(string message) => EngineLog.Error(LogPrefix + message);

    protected override void OnCreate()
    {
        // Set first so that services and event handlers can reach the registry through Instance
        // while it is still being built.
        Run.Instance = this;
        InstantiateServices();
        InitServices();
    }

    private void InstantiateServices()
    {
        Run.InitProgress = 0;
        for (int i = 0; i < _settings.servicesAssemblyNames.Count; i++)
        {
            var type = Type.GetType(_settings.servicesAssemblyNames[i]);
            // An entry that names no type or makes no IService is passed over, so the index into
            // the settings can run ahead of the one into _services.
            if (type is null || Instantiate(type) is not IService instance)
                continue;

            var service = new ServiceData(type, instance);
            _services.Add(service);
            // The two settings lists are paired by position. A repeated name makes Add throw,
            // which ends the start-up.
            _servicesByType.Add(_settings.registeredServices[i], service);
            SetStatus(type, ServiceStatus.NOT_STARTED);
        }

        // Set before the event, so that handlers can already call GetService.
        IsInstantiated = true;
        ServicesManagerEvents.InvokeOnServicesInstantiated();
    }

    private object? Instantiate(Type type)
    {
        // Components have to live on a scene object, so they are looked up or attached there.
        // Other classes need a public parameterless constructor.
        if (type.IsAssignableTo(typeof(Component)))
            return FindOrCreateComponent(type);

        object? instance = Activator.CreateInstance(type);
        LogProgress($"Created class of type {type}.");
        return instance;
    }

    private Component FindOrCreateComponent(Type type)
    {
        // Matches derived types too. When several are found, the first is used after a warning.
        var found = Scenes.FindAll<Component>().Where(type.IsInstanceOfType).ToList();
        if (found.Count > 1)
        {
            EngineLog.Warning(
                $"{LogPrefix}More than one Component of type {type} found. Please ensure that only one is present.");
        }

        if (found.Count > 0)
        {
            LogProgress($"Found component of type {type}.");
            return found[0];
        }

        var component = new SceneObject(type.Name, Transform).AddComponent(type);
        LogProgress(
            $"Created component of type {type}. Please add this component to the scene if it needs configuration.");
        return component;
    }

    private void ResetWhere(Func<ServiceData, bool> shouldReset)
    {
        // Stops the wait first, so that an answer or a timeout from the interrupted chain cannot
        // move it on after the reset.
        StopWaiting();
        foreach (var service in _services.Where(shouldReset))
        {
            service.instance.Reset();
            SetStatus(service.type, ServiceStatus.NOT_STARTED);
        }

        // State is cleared before the event, so a handler may subscribe to OnServicesInitialized
        // again or restart the chain at once.
        IsInitialized = false;
        Run.InitProgress = 0;
        _serviceIndex = 0;
        Run.RaiseReset();
    }

    // A service may report from inside its Init and still return IN_PROGRESS; the report must stand.
    private void SetStatus(Type type, ServiceStatus status)
    {
        // After a report of SUCCESS, a returned IN_PROGRESS finds a status other than NOT_STARTED
        // and is dropped. Any other status is written without reading the old one, which lets the
        // first NOT_STARTED create the entry.
        if (status != ServiceStatus.IN_PROGRESS || _servicesStatus[type] == ServiceStatus.NOT_STARTED)
            _servicesStatus[type] = status;
    }

    private void LogProgress(string message)
    {
        // The settings switch silences progress only; errors and the duplicate warning are written
        // regardless.
        if (_settings.EnableLogs)
            EngineLog.Info(LogPrefix + message);
    }

    private sealed class State
    {
        public ServicesManager? Instance;
        public float InitProgress;

        public event Action? OnServicesReset;

        /// <summary>
        /// An event can be raised only by the class that declares it, so the registry has to go
        /// through this method.
        /// </summary>
        public void RaiseReset() => OnServicesReset?.Invoke();
    }
}
