namespace Fenwix.KVX.CrashAnalytics;

/// <summary>Which of the crash-report service's environments a build reports to.</summary>
public enum SentryEnvironment { Development, Production }

/// <summary>Where the native crash reporter sends to. The game itself never reads it.</summary>
[Authored]
public sealed class SentryDSNDataAsset : DataAsset
{
    public string DSN = "";
    public SentryEnvironment environment;
}
