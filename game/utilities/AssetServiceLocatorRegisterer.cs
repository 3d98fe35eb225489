namespace Utils.ServiceLocator;

/// <summary>Publishes a component for the rest of the run, so it belongs in a scene that is loaded only once.</summary>
public sealed class AssetServiceLocatorRegisterer : SceneBehaviour
{
    [Authored] private Component toRegister = null!;
    [Inject] private AssetServicesLocator servicesLocator = null!;

    protected override void OnCreate()
    {
        Require.Present(toRegister);
        servicesLocator.Register(toRegister);
    }
}
