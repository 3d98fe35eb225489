namespace Airlift.Engine;

/// <summary>Loads, unloads and searches the scenes of the current run.</summary>
public static class Scenes
{
    /// <summary>The first scene, which also takes every object that is made without a parent.</summary>
    public static Scene Active => World.Active;

    public static Scene Persistent => World.Persistent;

    public static IReadOnlyList<Scene> Loaded => World.Loaded;

    private static SceneWorld World => PerRun<SceneWorld>.Value;

    /// <summary>
    /// Adds a scene to the loaded ones. Logs an error, keeps it as the host's content fault and answers null when the
    /// scene cannot be loaded.
    /// </summary>
    public static SceneOperation? LoadAsync(string path)
    {
        SceneAsset asset;
        try
        {
            asset = Content.Load<SceneAsset>(path);
        }
        catch (ContentException error)
        {
            var fault = new ContentException($"The scene '{path}' cannot be loaded: {error.Message}", error);
            EngineLog.Error(fault.Message);
            GameHost.NoteContentFault(fault);
            return null;
        }

        var scene = new Scene(path);
        World.Loaded.Add(scene);
        return World.Enqueue(new SceneOperation(scene, () => scene.Populate(asset)));
    }

    /// <summary>Destroys a scene's objects. Logs an error and answers null when no such scene is loaded.</summary>
    public static SceneOperation? UnloadAsync(string path)
    {
        if (path.Length == 0 || World.Loaded.FindLast(scene => scene.Path == path) is not { } scene)
        {
            EngineLog.Error($"The scene '{path}' cannot be unloaded, because it is not loaded.");
            return null;
        }

        return World.Enqueue(new SceneOperation(scene, () =>
        {
            scene.DestroyAll();
            World.Loaded.Remove(scene);
        }));
    }

    /// <summary>Moves every object of an added scene into another scene and forgets the emptied one.</summary>
    public static void Merge(Scene source, Scene destination)
    {
        foreach (var root in source.Roots.ToArray())
            root.Place(null, destination);
        World.Loaded.Remove(source);
    }

    public static T? FindFirst<T>(bool includeInactive = false) where T : class =>
        FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>Walks every object of every scene, so it is for set-up and tools rather than for frames.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> matches = [];
        foreach (var root in World.Loaded.SelectMany(scene => scene.Roots))
        {
            if (includeInactive || root.IsSwitchedOn)
                root.Collect(matches, includeInactive);
        }

        return matches;
    }
}
