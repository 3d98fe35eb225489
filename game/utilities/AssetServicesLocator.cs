/*
 * Keeps one object per type in a dictionary, where a second Register of a type throws until
 * UnRegister has freed it.
 */
namespace Utils.ServiceLocator;

/// <summary>Lets scenes find each other's objects by their exact type.</summary>
[Dependency]
public sealed class AssetServicesLocator : DataAsset
{
    private readonly Dictionary<Type, EngineObject> services = [];

    public void Register(EngineObject service)
    {
        if (!services.TryAdd(service.GetType(), service))
            throw new ArgumentException($"Service of type {service.GetType()} already registered");
    }

    public void UnRegister(EngineObject service)
    {
        if (!services.Remove(service.GetType()))
            throw new ArgumentException($"Service of type {service.GetType()} not registered");
    }

    /// <summary>
    /// Keys are runtime types, so asking for a base class or interface of a registered object gives
    /// null.
    /// </summary>
    public T? GetService<T>() where T : class => services.GetValueOrDefault(typeof(T)) as T;
}
