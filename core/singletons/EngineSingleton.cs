/*
 * Gives one shared component per type T. The first read of Instance searches the scenes through
 * FindOrCreate and, if nothing is there, builds a holder object; later reads return the stored one
 * while it exists. OnQuit and OnDestroy set the quitting flag or clear the instance, which decides
 * whether a later read gives null or searches again.
 */
namespace Airlift.Core;

/// <summary>The base of a component that is found or created on first use and survives scene loads.</summary>
public class EngineSingleton<T> : SceneBehaviour, ISceneRule, IRunLongPart where T : Component, new()
{
    private const string LogPrefix = "[EngineSingleton] ";

    /// <summary>Null once the application is quitting, so that teardown code does not bring it back.</summary>
    public static T? Instance
    {
        get
        {
            var run = Run;
            if (run.applicationIsQuitting || GameHost.Current.IsQuitting)
            {
                EngineLog.Warning($"{LogPrefix}Instance '{typeof(T).FullName}' already destroyed on application quit. "
                    + "Won't create again - returning null.");
                return null;
            }

            lock (run._lock)
            {
                // Tested inside the lock, so that two threads can't both create one. It also holds
                // when the stored component has been destroyed.
                if (!run._instance.Exists())
                    FindOrCreate();
                return run._instance;
            }
        }
        private set => Run._instance = value;
    }

    public string OutcomeInALevel => "each load of the level would bring another beside the one that the game keeps, " +
        "and the game would log an error as it next needs one";

    private static State Run => PerRun<State>.Value;

    /// <exception cref="ContentException">
    /// Another comes before it in the scene: the first use would log an error, and only the first would serve.
    /// </exception>
    public void CheckScene(SceneView scene)
    {
        // Nothing is checked when a subclass names a type other than its own as T.
        if (this is T self && scene.SecondOf(self, "the game would log an error as it first needs one, and use only " +
            "the first") is { } second)
            throw second;
    }

    protected override void OnQuit() => Run.applicationIsQuitting = true;

    protected override void OnDestroy()
    {
        // Destruction in the persistent scene counts as quitting, so Instance gives null from then
        // on; in any other scene the next read searches anew.
        if (SceneObject.Scene == Scenes.Persistent)
            Run.applicationIsQuitting = true;
        Instance = null;
    }

    private static void FindOrCreate()
    {
        var found = Scenes.FindAll<T>();
        // Set before the count is looked at, so with several the first still serves after the
        // error. With none it is null until the last branch fills it.
        Instance = found.FirstOrDefault();
        if (found.Count > 1)
        {
            EngineLog.Error($"{LogPrefix}Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopenning the scene might fix it.");
        }
        else if (found.Count == 1)
        {
            found[0].SceneObject.KeepAcrossScenes();
            EngineLog.Info($"{LogPrefix}Using instance already created: {found[0].SceneObject.Name}");
        }
        else
        {
            var holder = new SceneObject("~" + typeof(T).FullName);
            Instance = holder.AddComponent<T>();
            holder.KeepAcrossScenes();
            EngineLog.Info($"{LogPrefix}An instance of {typeof(T).FullName} is needed in the scene, so '{holder}' "
                + $"was created with {nameof(holder.KeepAcrossScenes)}.");
        }
    }

    /// <summary>
    /// Nested in the generic class, so each T has its own lock, instance and flag.
    /// </summary>
    private sealed class State
    {
        public readonly Lock _lock = new();
        public T? _instance;
        public bool applicationIsQuitting;
    }
}
