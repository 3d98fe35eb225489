using Airlift.Analytics;
using Registry = Airlift.Core.ServicesManager;

namespace Fenwix.ServicesManager;

/// <summary>Fetches each of the registry's services once, and keeps it for the run.</summary>
public static class ServicesManagerGettersGenerated
{
    private static State Run => PerRun<State>.Value;

    public static AnalyticsCenter? GetAnalyticsCenter(this Registry registry) =>
        Run._AnalyticsCenter ??= registry.GetService<AnalyticsCenter>();

    private sealed class State
    {
        public AnalyticsCenter? _AnalyticsCenter;
    }
}
