namespace Airlift.Engine;

/// <summary>
/// A component that holds its scene to a rule that no file breaks on its own, such as where in a level it may stand.
/// It is asked once every object of the scene is made and has completed itself, and what it refuses is the fault of
/// the place where it was written.
/// </summary>
public interface ISceneRule
{
    /// <exception cref="ContentException">With what the scene breaks.</exception>
    void CheckScene(SceneView scene);
}

/// <summary>A scene file as it was loaded, for the rules of its components.</summary>
public sealed class SceneView
{
    private readonly Func<Component, string?> _placeOf;

    internal SceneView(IReadOnlyList<SceneObject> roots, Func<Component, string?> placeOf) =>
        (Roots, _placeOf) = (roots, placeOf);

    public IReadOnlyList<SceneObject> Roots { get; }

    /// <summary>
    /// The <c>file:line</c> in the scene file itself that wrote <paramref name="component"/> or brought in the
    /// template that holds it. Null for a component of another file.
    /// </summary>
    public string? PlaceOf(Component component) => _placeOf(component);
}
