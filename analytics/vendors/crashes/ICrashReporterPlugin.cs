namespace Airlift.Analytics;

/// <summary>The native plug-in that leads to the crash reporter. On a host without one, nothing is reported.</summary>
public interface ICrashReporterPlugin
{
    void SetUserId(string? userId);

    void ClearUser();

    /// <summary>Hands the platform an exception as if its main thread had not caught it. It may not return.</summary>
    void RaiseUncaught(string message);
}
