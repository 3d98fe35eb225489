namespace Utils.ServiceLocator;

/// <summary>Publishes a component for the rest of the run, so it belongs in a scene that is loaded only once.</summary>
public sealed class AssetServiceLocatorRegisterer : SceneBehaviour, IRunLongPart, ISceneRule
{
    [Authored(Required = true)] private Component toRegister = null!;
    [Inject] private AssetServicesLocator servicesLocator = null!;

    public string OutcomeInALevel => "each load of the level would publish its part again, which fails with an error " +
        "once one of its type is published, and the part would go with the level";

    /// <exception cref="ContentException">
    /// Another before it in the scene publishes a part of the same type, as a copied line brings: the locator holds one
    /// of each type, so this one would fail with an error as the scene starts. Parts of other types may be published
    /// side by side.
    /// </exception>
    public void CheckScene(SceneView scene)
    {
        if (toRegister is not { } part)
            return;

        var first = scene.All<AssetServiceLocatorRegisterer>()
            .First(other => other.toRegister?.GetType() == part.GetType());
        if (ReferenceEquals(first, this))
            return;

        string other = scene.PlaceOf(first) is { } place && place != scene.PlaceOf(this) ? $"at {place}"
            : $"before it on '{first.Name}'";
        throw new ContentException([new ContentFault("", 0, "", $"expected one part of each type published in " +
            $"its scene, found a {part.GetType().Name} that another registerer publishes {other}: the locator holds " +
            "one of each type, and this one would fail with an error as the scene starts")]);
    }

    protected override void OnCreate()
    {
        servicesLocator.Register(toRegister);
    }
}
