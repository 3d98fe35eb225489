namespace Utils.ServiceLocator;

/// <summary>Publishes a component for the rest of the run, so it belongs in a scene that is loaded only once.</summary>
public sealed class AssetServiceLocatorRegisterer : SceneBehaviour
{
    [Authored(Required = true)] private Component toRegister = null!;
    [Inject] private AssetServicesLocator servicesLocator = null!;

    protected override void OnCreate()
    {
        servicesLocator.Register(toRegister);
    }
}
