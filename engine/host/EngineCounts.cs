namespace Airlift.Engine;

/// <summary>How many things of each kind the current run is keeping alive, for finding leaks.</summary>
public readonly record struct EngineCounts(int Components, int Assets, int Routines, int Colliders, int Bodies)
{
    public static EngineCounts Take() => new(
        Scenes.FindAll<Component>(includeInactive: true).Count,
        DataAsset.FindLoaded<DataAsset>().Count,
        PerRun<SceneWorld>.Value.Routines.Count,
        PhysicsWorld.Current.Index.Count,
        PhysicsWorld.Current.Solver.BodyCount);
}
