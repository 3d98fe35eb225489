namespace Fenwix.Tools.Engine;

/// <summary>The base of a component on a scene's first root that sets the scene up once it has been placed.</summary>
public abstract class ASceneController : SceneBehaviour
{
    public static Promise<Transform?> LoadSceneAsync(string sceneName, bool mergeScene) =>
        LoadSceneAsync(sceneName, Vector3.Zero, mergeScene);

    /// <summary>Adds a scene and gives its first root, moved to the position, or null for an empty scene.</summary>
    public static Promise<Transform?> LoadSceneAsync(
        string sceneName, Vector3 position = default, bool mergeScene = true)
    {
        var mergeInto = mergeScene ? Scenes.Active : null;
        var loaded = new Promise<Scene>();
        if (Scenes.LoadAsync(sceneName) is { } operation)
            operation.Completed += _ => loaded.Resolve(operation.Scene);
        else
            loaded.Reject(new InvalidOperationException($"Scene '{sceneName}' could not be loaded."));
        return loaded.Then(scene => Place(scene, position, mergeInto));
    }

    public abstract void InitScene();

    private static Transform? Place(Scene scene, Vector3 position, Scene? mergeInto)
    {
        if (scene.Roots is not [var root, ..])
            return null;

        root.Transform.Position = position;
        if (mergeInto is not null)
            Scenes.Merge(scene, mergeInto);
        root.GetComponent<ASceneController>()?.InitScene();
        return root.Transform;
    }
}
