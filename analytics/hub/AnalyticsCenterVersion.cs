namespace Airlift.Analytics;

/// <summary>The version of the analytics hub.</summary>
public static class AnalyticsCenterVersion
{
    public const string Version = "2.3.4";
}
