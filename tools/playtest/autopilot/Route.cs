namespace Airlift.Playtest;

/// <summary>Where to go while no enemy is about: to the spawners that still owe enemies, then to the exit.</summary>
internal sealed class Route
{
    private readonly List<EnemySpawner> _spawners = Scenes.FindAll<EnemySpawner>();
    private readonly EndGameTrigger _exit = Scenes.FindFirst<EndGameTrigger>()!;
    private readonly Dictionary<int, Transform?> _spawnerByEnemy = [];

    public void Note(IEnumerable<EnemyController> enemies)
    {
        foreach (var enemy in enemies)
            _spawnerByEnemy.TryAdd(enemy.InstanceId, enemy.EntityTransform.Parent);
    }

    public Vector3 NextStop(Vector3 from)
    {
        var owing = _spawners.FindAll(spawner => SpawnedBy(spawner) < spawner.ToSpawnCount);
        if (owing.Count == 0 || Content.Shared<LDRuntimeData>().CanFinishLD)
            return _exit.Authored<TriggerForwarder>("_endTrigger").Transform.Position;

        // Walking on between two waves would only wake the next spawner too.
        if (owing.Exists(spawner => SpawnedBy(spawner) > 0))
            return from;

        return owing.MinBy(spawner => spawner.Transform.Position.Z)!.Transform.Position;
    }

    private int SpawnedBy(EnemySpawner spawner) => _spawnerByEnemy.Values.Count(parent => parent == spawner.Transform);
}
