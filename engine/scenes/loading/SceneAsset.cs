namespace Airlift.Engine;

/// <summary>A scene file as templates, from which each load of the scene is copied.</summary>
public sealed class SceneAsset : DataAsset
{
    public IReadOnlyList<SceneObject> Roots { get; internal set; } = [];
}
