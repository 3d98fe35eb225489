namespace Airlift.Engine;

/// <summary>A platform's list of installed applications.</summary>
public interface IPackageQuery
{
    bool IsInstalled(string package);

    string? VersionOf(string package);
}

/// <summary>A handle on the native class that knows other applications by package name. A desktop has none.</summary>
public sealed class PackagePlugin(string className)
{
    public string ClassName => className;

    public bool IsPackageInstalled(GameHost context, string package) =>
        context.Service<IPackageQuery>()?.IsInstalled(package) ?? false;

    /// <summary>Null for a package that is not installed.</summary>
    public string? GetPackageVersion(GameHost context, string package) =>
        context.Service<IPackageQuery>()?.VersionOf(package);
}
