namespace Airlift.Game;

/// <summary>The current level's counters. They stay readable after it, until the next level begins.</summary>
[Dependency]
public sealed class LDRuntimeData : DataAsset
{
    [Inject] private EnemyKilledEvent _enemyKilledEvent = null!;
    [Inject] private LDRuntimeDataUpdatedEvent ldRuntimeDataUpdatedEvent = null!;
    [Inject] private InventoryUpdatedEvent _inventoryUpdatedEvent = null!;

    private readonly HashSet<EnemySpawner> _spawners = [];
    private int _enemiesCount;
    private int _killedEnemiesCount;
    private int _rewardsCollected;
    private ResourceRewardData? _resourceRewardData;

    /// <summary>The enemies that the spawners have announced, whether they have appeared yet or not.</summary>
    public int EnemiesCount => _enemiesCount;

    public int KilledEnemiesCount => _killedEnemiesCount;

    public int RewardsCollected => _rewardsCollected;

    /// <summary>The first currency that was credited in this run.</summary>
    public ResourceRewardData? ResourceRewardData => _resourceRewardData;

    public bool CanFinishLD => _killedEnemiesCount >= _enemiesCount;

    public void Init()
    {
        _enemiesCount = _killedEnemiesCount = _rewardsCollected = 0;
        _spawners.Clear();
        _enemyKilledEvent.AddEventListener(OnEnemyKilled);
        _inventoryUpdatedEvent.AddEventListener(OnInventoryUpdated);
    }

    public void Clear()
    {
        _enemyKilledEvent.RemoveEventListener(OnEnemyKilled);
        _inventoryUpdatedEvent.RemoveEventListener(OnInventoryUpdated);
    }

    /// <summary>Adds the spawner's enemies to the level's total, the first time only.</summary>
    public void Register(EnemySpawner spawner)
    {
        if (!_spawners.Add(spawner))
            return;

        _enemiesCount += spawner.ToSpawnCount;
        ldRuntimeDataUpdatedEvent.Trigger(UpdateType.TOTAL_COUNT);
    }

    private void OnEnemyKilled(EnemyController enemy)
    {
        _killedEnemiesCount++;
        ldRuntimeDataUpdatedEvent.Trigger(UpdateType.ENEMIES_COUNT);
    }

    private void OnInventoryUpdated(ResourceRewardData currency, int total, int delta, bool canSave)
    {
        if (delta < 0)
            return;

        _resourceRewardData ??= currency;
        _rewardsCollected += delta;
    }
}
