namespace Airlift.Core;

/// <summary>Asks the platform about other applications. Each <c>url</c> is a package name.</summary>
public static class OpenURL
{
    public static bool CanOpenURL(string url) => OpenAndroid(url);

    public static bool OpenAndroid(string url) => Packages.IsInstalled(url);

    public static string? GetApplicationVersion(string url) => Packages.VersionOf(url);
}
