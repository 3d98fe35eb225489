namespace Airlift.Engine;

/// <summary>The scenes and assets of one run, and the schedules that drive them.</summary>
internal sealed class SceneWorld
{
    private readonly Queue<SceneOperation> _operations = [];

    public SceneWorld() => Loaded = [Active, Persistent];

    public Scene Active { get; } = new("");

    public Scene Persistent { get; } = new("");

    public List<Scene> Loaded { get; }

    public LiveAssets Assets { get; } = new();

    public BehaviourSchedule Behaviours { get; } = new();

    public RoutineScheduler Routines { get; } = new();

    public DestructionQueue Destructions { get; } = new();

    public SceneOperation Enqueue(SceneOperation operation)
    {
        _operations.Enqueue(operation);
        return operation;
    }

    /// <summary>An operation that a completion asks for waits for the next frame.</summary>
    public void CompleteSceneOperations()
    {
        for (int left = _operations.Count; left > 0; left--)
            _operations.Dequeue().Complete();
    }

    public void Broadcast(Callback callback)
    {
        foreach (var behaviour in Scenes.FindAll<SceneBehaviour>().OrderBy(behaviour => behaviour.Traits.Order))
        {
            if (behaviour.IsActiveAndEnabled)
                behaviour.Call(callback);
        }
    }

    /// <summary>Added scenes go first and the kept objects last, since the former lean on the latter.</summary>
    public void DestroyEverything()
    {
        foreach (var scene in Loaded.Where(scene => scene != Persistent).Reverse().Append(Persistent))
            scene.DestroyAll();
        foreach (var asset in Assets.OfType<DataAsset>())
            asset.Disable();
    }
}
