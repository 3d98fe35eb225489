namespace Airlift.Analytics;

/// <summary>A provider that hands over to an outside service's SDK.</summary>
/// <typeparam name="TSdk">The SDK's interface, under which a host may give it as a service.</typeparam>
/// <typeparam name="TSilent">What stands in for it on a host that does not.</typeparam>
public abstract class AVendorProvider<TSdk, TSilent> : IAnalyticsProvider
    where TSdk : class
    where TSilent : class, TSdk, new()
{
    protected static TSdk Sdk => GameHost.Current.Service<TSdk>() ?? PerRun<TSilent>.Value;

    public sealed override void Init(AnalyticsConfigTemplate? config)
    {
        if (config is null)
        {
            WarningAboutNullConfig();
            return;
        }

        configuration = config;
        StartSdk();
        FlushInitCallBacks();
    }

    public override void SendEvent(string key, float value, Dictionary<string, object?> parameters) { }

    public override void SendTransaction(
        PURCHASE_STATUS status, string purchaseFunnelId, string productId, string currencyCode, int quantity,
        double unitPrice, Dictionary<string, object?>? additionalParameters, string? otherInfos)
    {
    }

    protected abstract void StartSdk();
}
