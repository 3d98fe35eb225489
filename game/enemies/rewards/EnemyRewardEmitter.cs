using Fenwix.Zestra.Pool;

namespace Airlift.Game;

/// <summary>Credits an enemy's reward when it dies. The coins that burst out of it are only for show.</summary>
public sealed class EnemyRewardEmitter : EntityBehavior
{
    private const float SidewaysShare = 0.5f;
    private const float LeastUpwardShare = 0.8f;

    [Authored(Required = true)] private EnemyRewardEmitterData _enemyRewardEmitterData = null!;
    [Authored(RequiredInContent = true)] private Transform _spawnerTransform = null!;
    [Authored(RequiredInContent = true)] private Transform _totalSpawnerTransform = null!;
    [Inject] private DeathEvent _deathEvent = null!;
    [Inject] private InventoryData _inventoryData = null!;

    /// <summary>What the enemy pays, and how that is shown.</summary>
    internal EnemyRewardEmitterData? Data => _enemyRewardEmitterData;

    /// <exception cref="ContentException">
    /// Another before it on its object pays the same reward, as a copied line brings: each kill would pay it twice,
    /// and the save would keep the coins.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        if (Array.Find(GetComponents<EnemyRewardEmitter>(), other => other._enemyRewardEmitterData is { } data &&
            data == _enemyRewardEmitterData) is { } first && !ReferenceEquals(first, this))
        {
            throw new ContentException([new ContentFault("", 0, nameof(_enemyRewardEmitterData)[1..],
                $"expected a reward of its own, found '{_enemyRewardEmitterData.Name}', which another emitter " +
                $"before it on '{Name}' pays: each kill would pay it twice, and the save would keep the coins")]);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(_deathEvent, OnDeath);
    }

    private static T? TakeFromPool<T>(T template) where T : PoolableObject =>
        ObjectsPool.Instance?.GetAvailable<T>(template);

    private static Vector3 RandomThrow()
    {
        var sideways = Chance.InsideUnitSphere * SidewaysShare;
        return sideways with { Y = Chance.Range(LeastUpwardShare, 1f) };
    }

    private void OnDeath(EntityBehavior? attacker, Vector3 direction)
    {
        SpawnCoins();

        var currency = _enemyRewardEmitterData.resourceRewardData;
        if (_inventoryData.HasInventory(currency))
            _inventoryData.Collect(currency, _enemyRewardEmitterData.RewardsCount);
    }

    private void SpawnCoins()
    {
        var data = _enemyRewardEmitterData;
        if (TakeFromPool(data.resourceRewardTotalTemplate) is { } total)
        {
            total.Init(data);
            total.Transform.SetPose(_totalSpawnerTransform.Position, _totalSpawnerTransform.Rotation);
        }

        for (int i = 0; i < data.displayedCount; i++)
        {
            if (TakeFromPool(data.resourceRewardData.template) is not { } coin)
                continue;

            coin.Transform.SetPose(_spawnerTransform.Position, _spawnerTransform.Rotation);
            coin.Init(RandomThrow() * data.emitForce, fromName: "", specificRewardAmount: 1);
        }
    }
}
