/*
 * Keeps the last conversion value that the platform answered, starting from the cached one that
 * Init loads. A request reaches the platform's bridge only when it is above that value, and the
 * bridge's answer is then held, cached and sent as a user property. SetConversionValue adds an
 * event on top of this, while DirectSetConversionValue does the request alone. Init has to run
 * before either of them, because it chooses the bridge.
 */
namespace Airlift.Analytics;

/// <summary>Keeps the conversion value of ad attribution, which callers may only ask to raise.</summary>
public sealed class AttributionManager : IService
{
    internal const int NoValue = -1;
    internal const string UpdateEvent = "conversion value update";

    private const string conversionValueCacheKey = "CONVERSION_VALUE_LAST_VALUE";
    private const string formulaNaming = "decision tree";
    private const string ValueName = "conversion value";

    private int _conversionValue = NoValue;
    private INativeAttribution _nativeAttribution = null!;
    private ConversionValueController? _conversionValueController;

    public ServiceStatus Init()
    {
        _nativeAttribution = GameHost.Current.Service<INativeAttribution>() ?? new EditorAttribution();
        // A failing cache or bridge is only logged, and the service still reports success, so
        // tracking trouble does not stop the start-up.
        try
        {
            if (_nativeAttribution.IsAffected)
            {
                _conversionValue = DataCache.GetValue(conversionValueCacheKey, NoValue).AsInt;
                _nativeAttribution.Init();
            }
        }
        catch (Exception error)
        {
            EngineLog.Error(error.ToString());
        }

        return ServiceStatus.SUCCESS;
    }

    /// <summary>
    /// The value in memory stays in force until Init reads the cache again.
    /// </summary>
    public void Reset() => DataCache.RemoveOne(conversionValueCacheKey);

    public int GetConversionValue() => _conversionValue;

    /// <summary>Asks for the value, then reports the one in force, changed or not.</summary>
    public void SetConversionValue(int value)
    {
        DirectSetConversionValue(value);
        AnalyticsCenter.Registered.SendGamePlayEvent(UpdateEvent, 1, new()
        {
            [ValueName] = _conversionValue,
            ["formula"] = formulaNaming,
            ["version"] = _conversionValueController?.Version is { Length: > 0 } version ? version : "N/D",
        });
    }

    /// <summary>Asks for a higher value. What is kept is the platform's answer, even a lower one.</summary>
    public void DirectSetConversionValue(int value)
    {
        // Equal values stop here too: with 3 held, requests for 2 and 3 are dropped and 4 goes on.
        if (!_nativeAttribution.IsAffected || _conversionValue >= value)
            return;

        int answer = _nativeAttribution.SetConversionValue(value);
        // EditorAttribution answers -1, so with nothing held yet a request for 0 ends here, with
        // nothing stored or sent.
        if (answer == _conversionValue)
            return;

        _conversionValue = answer;
        if (answer != value)
            EngineLog.Warning($"ConversionValue: \"{value}\" was trying to be sent to Apple.");

        LastingValue.Store(conversionValueCacheKey, answer);
        var providers = AnalyticsCenter.GetGamePlayProviders();
        var hub = AnalyticsCenter.Registered;
        hub.SetUserProperty(ValueName, answer, providers).HandleBackgroundException();
        hub.SetUserProperty("conv value version", formulaNaming, providers).HandleBackgroundException();
    }
}
