namespace Airlift.Analytics;

/// <summary>
/// The one entry for events, user properties and purchases. It starts every provider, and holds back the calls that
/// come before it, or the provider they are meant for, is ready.
/// </summary>
public sealed partial class AnalyticsCenter : IService
{
    private const int NoLevel = -1;
    private const int HubPollMilliseconds = 200;
    private const int ProviderPollMilliseconds = 50;

    // What the player is doing. Every event carries it.
    public string? lastModeNameStarted;
    public int lastLevelStarted = NoLevel;
    public string? lastOpenedMenuName;

    private readonly ProviderInitQueue _analyticsInitAwaiter;
    private readonly Dictionary<IAnalyticsProvider, ProviderInitQueue> _initDict = [];
    private Dictionary<string, IAnalyticsProvider>? _providers;
    private bool _isInit;

    public AnalyticsCenter() => _analyticsInitAwaiter = new ProviderInitQueue(() => _isInit, HubPollMilliseconds);

    /// <summary>The registry's hub. Without one, using the result fails.</summary>
    internal static AnalyticsCenter Registered => ServicesManager.Instance!.GetService<AnalyticsCenter>()!;

    public static List<string> GetGamePlayProviders() => NamesWhere(config => config.UseForGamePlay);

    public static List<string> GetGamePlayProviders(string except) =>
        NamesWhere(config => config.UseForGamePlay && config.Name != except);

    public static List<string> GetUAProviders() => NamesWhere(config => config.UseForUA);

    public ServiceStatus Init()
    {
        DefineProviders();
        InitProviders();
        _isInit = true;

        if (DeviceIdentifierManager.CanUseDeviceIdentifier())
        {
            string? identifier = DeviceIdentifierManager.GetDeviceIdentifier();
            SetUserProperty(EventParametersKeys.DEVICE_ID, identifier, GetGamePlayProviders())
                .HandleBackgroundException();
        }

        return ServiceStatus.SUCCESS;
    }

    /// <summary>Calls that are parked stay parked.</summary>
    public void Reset()
    {
        _isInit = false;
        _providers = null;
        lastModeNameStarted = null;
        lastLevelStarted = NoLevel;
        lastOpenedMenuName = null;
    }

    /// <summary>Runs the action when the provider is ready. Does nothing while the hub has no providers.</summary>
    public void RegisterProvidersInitCallBack(string providerName, Action? action)
    {
        if (_providers is null)
            return;

        if (_providers.TryGetValue(providerName, out var provider))
            provider.RegisterInitializationCallBack(action);
        else
            CorvelLog.LogWarning($"The provider '{providerName}' you registered a CallBack for can't be found");
    }

    public async Task WaitForAllInits()
    {
        await AddToWaitInitQueue();
        await Task.WhenAll(_providers!.Values.Select(WaitForInitOf));
    }

    private static List<string> GetAllProviders() => NamesWhere(_ => true);

    private static List<string> NamesWhere(Func<AnalyticsConfigTemplate, bool> isWanted) =>
        [.. AnalyticsProviderConfig.Instance.configurations.Where(isWanted).Select(config => config.Name)];

    private static Dictionary<string, IAnalyticsProvider> GetProvidersInstances() =>
        Discovery.SubclassesOf<IAnalyticsProvider>()
            .Select(type => (IAnalyticsProvider)Activator.CreateInstance(type)!)
            .ToDictionary(provider => provider.Name);

    private void DefineProviders()
    {
        _providers = GetProvidersInstances();
        SetUserProperty("is Fenwixer", FenwixerChecker.IsFenwixer(""), GetGamePlayProviders())
            .HandleBackgroundException();
    }

    private void InitProviders()
    {
        foreach (var provider in _providers!.Values)
        {
            var configuration = AnalyticsProviderConfig.Instance.configurations.Find(
                config => string.Equals(config.Name, provider.Name, StringComparison.OrdinalIgnoreCase));
            if (configuration is null)
                continue;

            provider.SetUserConsent(true);
            provider.Init(configuration);
        }
    }

    /// <summary>A configuration may name a provider that this build does not have.</summary>
    private IAnalyticsProvider[] ProvidersNamed(IEnumerable<string> names) =>
        [.. names.Select(name => _providers!.GetValueOrDefault(name)).OfType<IAnalyticsProvider>()];

    private Task AddToWaitInitQueue() => _analyticsInitAwaiter.WaitForTurn();

    private Task WaitForInitOf(IAnalyticsProvider provider)
    {
        if (!_initDict.TryGetValue(provider, out var queue))
            _initDict[provider] = queue = new ProviderInitQueue(() => provider.IsReady, ProviderPollMilliseconds);
        return queue.WaitForTurn();
    }

    /// <summary>Each provider gets a task of its own, so that a slow or failing one leaves the others alone.</summary>
    private void FanOut(IEnumerable<string> names, Action<IAnalyticsProvider> call)
    {
        foreach (var provider in ProvidersNamed(names))
            CallWhenReady(provider, call).HandleBackgroundException();
    }

    private async Task CallWhenReady(IAnalyticsProvider provider, Action<IAnalyticsProvider> call)
    {
        await WaitForInitOf(provider);
        call(provider);
    }
}
