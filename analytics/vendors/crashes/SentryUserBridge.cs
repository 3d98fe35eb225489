namespace Airlift.Analytics;

/// <summary>Tells the crash reporter under which user to file crashes.</summary>
public static class SentryUserBridge
{
    private static ICrashReporterPlugin? Plugin => GameHost.Current.Service<ICrashReporterPlugin>();

    public static void SetUserId(string? userId) => Plugin?.SetUserId(userId);

    public static void Clear() => Plugin?.ClearUser();
}
