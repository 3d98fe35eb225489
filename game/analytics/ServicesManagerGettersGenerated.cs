/*
 * Adds typed getters to the registry that ask it for a service on the first call and answer from a
 * field afterwards. The fields sit in one State object, which the getters reach through PerRun. A
 * lookup that gives null leaves its field null, so the next call asks the registry again.
 */
using Airlift.Analytics;
using Registry = Airlift.Core.ServicesManager;

namespace Fenwix.ServicesManager;

/// <summary>Fetches each of the registry's services once, and keeps it for the run.</summary>
public static class ServicesManagerGettersGenerated
{
    /// <summary>
    /// The state is not kept per registry: a filled field answers whichever registry is passed in.
    /// </summary>
    private static State Run => PerRun<State>.Value;

    public static AnalyticsCenter? GetAnalyticsCenter(this Registry registry) =>
        Run._AnalyticsCenter ??= registry.GetService<AnalyticsCenter>();

    public static IdfaManager? GetIdfaManager(this Registry registry) =>
        Run._IdfaManager ??= registry.GetService<IdfaManager>();

    public static DeviceLocationManager? GetDeviceLocationManager(this Registry registry) =>
        Run._DeviceLocationManager ??= registry.GetService<DeviceLocationManager>();

    public static AttributionManager? GetAttributionManager(this Registry registry) =>
        Run._AttributionManager ??= registry.GetService<AttributionManager>();

    private sealed class State
    {
        public AnalyticsCenter? _AnalyticsCenter;
        public IdfaManager? _IdfaManager;
        public DeviceLocationManager? _DeviceLocationManager;
        public AttributionManager? _AttributionManager;
    }
}
