using System.Reflection;

namespace Airlift.Analytics.Tests;

/// <summary>A host with a network, on which the game's own list of services can be started.</summary>
public class AnalyticsHost : TestHost
{
    /// <summary>With the real providers.</summary>
    public AnalyticsHost(params object[] services) : this(typeof(AnalyticsCenter).Assembly, services) { }

    protected AnalyticsHost(Assembly providers, object[] services) : base(options => options with
    {
        Assemblies = [providers],
        Services = [new DeviceFacts { Reachability = Reachability.ReachableViaLocalAreaNetwork }, .. services],
    })
    {
        Write("data/services", File.ReadAllText($"{Repository.ContentFolder}/data/services.yaml"));
        Tolerate(ShippedErrors.LocationSwitchedOff);
    }

    public ServicesManager Registry => ServicesManager.Instance!;

    public AnalyticsCenter Hub => Service<AnalyticsCenter>();

    public T Service<T>() where T : class => Registry.GetService<T>()!;

    public void StartServices() => Spawn("components: { ServicesManager: { settings: data/services } }");

    /// <summary>Starts the services, and gives the hub the time to release the calls that came early.</summary>
    public AnalyticsHost Started()
    {
        StartServices();
        StepSeconds(0.75);
        return this;
    }
}
