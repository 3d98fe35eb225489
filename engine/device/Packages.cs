namespace Airlift.Engine;

/// <summary>A platform's list of installed applications.</summary>
public interface IPackageQuery
{
    bool IsInstalled(string package);

    string? VersionOf(string package);
}

/// <summary>Asks after other applications by package name. A desktop has none.</summary>
public static class Packages
{
    private static IPackageQuery? Query => GameHost.Current.Service<IPackageQuery>();

    public static bool IsInstalled(string package) => Query?.IsInstalled(package) ?? false;

    /// <summary>Null for a package that is not installed.</summary>
    public static string? VersionOf(string package) => Query?.VersionOf(package);
}
