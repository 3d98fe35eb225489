namespace Airlift.Core;

/// <summary>Asks the platform about other applications. Each <c>url</c> is a package name.</summary>
public static class OpenURL
{
    private const string PLUGIN_NAME = "com.fenwix.canopenurl.CanOpenURL";

    public static PackagePlugin PluginClass => Run._pluginClass ??= new PackagePlugin(PLUGIN_NAME);

    private static State Run => PerRun<State>.Value;

    /// <summary>Fetches the context that the plug-in is asked in. The queries see to this themselves.</summary>
    public static void Initialize() => Run._context ??= GameHost.Current;

    public static bool CanOpenURL(string url) => OpenAndroid(url);

    public static bool OpenAndroid(string url)
    {
        Initialize();
        return PluginClass.IsPackageInstalled(Run._context!, url);
    }

    public static string? GetApplicationVersion(string url)
    {
        Initialize();
        return PluginClass.GetPackageVersion(Run._context!, url);
    }

    private sealed class State
    {
        public PackagePlugin? _pluginClass;
        public GameHost? _context;
    }
}
