namespace Utils.ServiceLocator;

/// <summary>Publishes a component for the rest of the run, so it belongs in a scene that is loaded only once.</summary>
public sealed class AssetServiceLocatorRegisterer : SceneBehaviour, IRunLongPart
{
    [Authored(Required = true)] private Component toRegister = null!;
    [Inject] private AssetServicesLocator servicesLocator = null!;

    public string OutcomeInALevel => "each load of the level would publish its part again, which fails with an error " +
        "once one of its type is published, and the part would go with the level";

    protected override void OnCreate()
    {
        servicesLocator.Register(toRegister);
    }
}
