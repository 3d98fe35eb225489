namespace Airlift.Core;

/// <summary>A start order kept aside. The registry itself reads only <see cref="ServicesManagerSettings"/>.</summary>
[Authored]
public sealed class ServicesInitOrder : DataAsset
{
    public List<string> registeredServices = [];
    public List<string> servicesAssemblyNames = [];
}
