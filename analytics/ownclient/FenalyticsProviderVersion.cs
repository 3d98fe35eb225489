namespace Airlift.Analytics;

/// <summary>The version of the own client, sent with every event.</summary>
public static class FenalyticsProviderVersion
{
    public const string Version = "2.3.1";
}
