namespace Airlift.Analytics;

/// <summary>The version of the crash-report bridge.</summary>
public static class CrashAnalyticsVersion
{
    public const string Version = "1.2.3";
}
