namespace Airlift.Core;

/// <summary>Which services exist, in the order in which they start.</summary>
public sealed class ServicesManagerSettings : DataAsset
{
    /// <summary>The full type name of each service, under which it is looked up.</summary>
    [Authored] public List<string> registeredServices = [];

    /// <summary>The assembly-qualified name of each service, from which it is created.</summary>
    [Authored] public List<string> servicesAssemblyNames = [];

    [Authored] private bool _enableLogs;

    public bool EnableLogs => _enableLogs;
}
