namespace Airlift.Analytics;

/// <summary>One configuration of each kind, sorted by name. A kind that the asset omits has its defaults.</summary>
public sealed class AnalyticsProviderConfig : DataAsset
{
    private const string filePath = "Analytics";
    private const string fileName = "AnalyticsConfig";

    [Authored] public List<AnalyticsConfigTemplate> configurations = [];

    public static AnalyticsProviderConfig Instance => Run._instance.Exists() ? Run._instance : InitInstance();

    private static State Run => PerRun<State>.Value;

    public void SetupConfiguration() => configurations = GetTypesOfAnalyticsConfig();

    private static AnalyticsProviderConfig InitInstance()
    {
        var instance = SettingsAsset.Fetch(ref Run._instance, $"{filePath}/{fileName}");
        instance.SetupConfiguration();
        return instance;
    }

    private List<AnalyticsConfigTemplate> GetTypesOfAnalyticsConfig()
    {
        List<AnalyticsConfigTemplate> known = [.. configurations, .. FindLoaded<AnalyticsConfigTemplate>()];
        return
        [
            .. Discovery.SubclassesOf<AnalyticsConfigTemplate>()
                .Select(type => known.Find(config => config?.GetType() == type) ?? Create(type))
                .Cast<AnalyticsConfigTemplate>()
                .OrderBy(config => config.Name, StringComparer.Ordinal),
        ];
    }

    private sealed class State
    {
        public AnalyticsProviderConfig? _instance;
    }
}
