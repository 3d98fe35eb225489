namespace Airlift.Analytics;

/// <summary>Crashes on purpose, to check that reports arrive.</summary>
public static class AppCrasher
{
    public static int CrashApp()
    {
        EngineLog.Info("[Sentry] Crashing android device");
        GameHost.Current.Service<ICrashReporterPlugin>()?.RaiseUncaught("This is a test crash, ignore.");
        return 0;
    }
}
