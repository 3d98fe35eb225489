namespace Airlift.Analytics;

/// <summary>
/// The base of an adapter to one analytics service. The hub creates one of each subclass, starts it with the
/// configuration of the same name, and holds calls back until it is ready. All calls come on the main thread.
/// </summary>
public abstract class IAnalyticsProvider
{
    protected AnalyticsConfigTemplate? configuration;

    private readonly List<Action?> initCallBacks = [];

    public abstract bool IsReady { get; }

    public abstract string Name { get; }

    public abstract void Init(AnalyticsConfigTemplate? config);

    /// <summary>The map is the caller's own: copy it before changing it.</summary>
    public abstract void SendTransaction(
        PURCHASE_STATUS status, string purchaseFunnelId, string productId, string currencyCode, int quantity,
        double unitPrice, Dictionary<string, object?>? additionalParameters, string? otherInfos);

    /// <summary>The map is this provider's own copy.</summary>
    public abstract void SendEvent(string key, float value, Dictionary<string, object?> parameters);

    public virtual void SetUserConsent(bool consent)
    {
    }

    public virtual void SetUserProperty(string name, int value)
    {
    }

    public virtual void SetUserProperty(string name, float value)
    {
    }

    public virtual void SetUserProperty(string name, string? value)
    {
    }

    public virtual void SetUserProperty(string name, bool value)
    {
    }

    public virtual void SaveUserProperties()
    {
    }

    public void RegisterInitializationCallBack(Action? action)
    {
        if (IsReady)
            action?.Invoke();
        else
            initCallBacks.Add(action);
    }

    protected virtual void WarningAboutNullConfig() => CorvelLog.LogWarning(
        CorvelLog.LogSource.Analytics, $"No AnalyticsConfigTemplate attached to the {Name} provider.");

    /// <summary>The callbacks are kept, so a second flush runs them again.</summary>
    protected void FlushInitCallBacks()
    {
        foreach (var action in initCallBacks.ToArray())
            action?.Invoke();
    }
}
