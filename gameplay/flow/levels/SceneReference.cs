/*
 * Holds a scene's path, empty until set, and converts to string so that it can stand for the path.
 */
namespace Quintor.Runtime.GameFlow;

/// <summary>Names a scene without loading it.</summary>
public sealed class SceneReference
{
    [ScenePath] private string scenePath = "";

    public string ScenePath
    {
        get => scenePath;
        set => scenePath = value;
    }

    public static implicit operator string(SceneReference reference) => reference.scenePath;
}
