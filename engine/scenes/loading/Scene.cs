namespace Airlift.Engine;

/// <summary>Object trees that were loaded together and go together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string path) => Path = path;

    /// <summary>Its content path; empty for the two scenes that every run has.</summary>
    public string Path { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.RemoveExact(root);

    /// <summary>Every object of the file is in place and can be found before the first callback runs.</summary>
    internal void Populate(SceneAsset asset)
    {
        using var copies = TreeCopy.Make([.. asset.Roots]);
        using var behaviours = ScratchList<SceneBehaviour>.Borrow();
        foreach (var root in asset.Roots.Select(copies.Of))
        {
            root.Relink(null, this);
            root.Propagate(behaviours);
        }

        Activation.Apply(behaviours);
    }

    internal void DestroyAll() => SceneObject.DestroyTogether([.. _roots]);
}
