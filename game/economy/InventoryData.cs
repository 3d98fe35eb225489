namespace Airlift.Game;

/// <summary>How much the player owns of each currency. One that <see cref="Init"/> did not list is an error.</summary>
[Dependency(true, "Inventory")]
public sealed class InventoryData : DataAsset
{
    private const float DebugGrant = 1_000_000f;

    [Inject] private ResourceRewardDataSet _resourceRewardDataSet = null!;
    [Inject] private InventoryUpdatedEvent _inventoryUpdatedEvent = null!;

    private readonly Dictionary<ResourceRewardData, float> _inventory = [];

    public void Init()
    {
        for (int i = 0; i < _resourceRewardDataSet.Count; i++)
        {
            var currency = _resourceRewardDataSet.GetAt(i);
            int amount = currency.initialInventoryAmount;
            EngineLog.Info($"updated amount {amount}");
            Change(currency, amount, amount, canSave: true);
        }
    }

    public bool HasInventory(ResourceRewardData currency) => _inventory.ContainsKey(currency);

    public float GetAmount(ResourceRewardData currency) => _inventory[currency];

    public bool CanBuy(ResourceRewardData currency, float amount) => amount <= GetAmount(currency);

    /// <summary>Not stored until the level ends or something is bought.</summary>
    public void Collect(ResourceRewardData currency, float amount) =>
        Change(currency, GetAmount(currency) + amount, amount, canSave: false);

    /// <summary>Spends no more than is owned.</summary>
    public void Spend(ResourceRewardData currency, string fromName, float amount)
    {
        float spent = MathF.Min(amount, GetAmount(currency));
        Change(currency, GetAmount(currency) - spent, -spent, canSave: true);
    }

    /// <summary>The delta is never positive, so that a restored balance is not taken for earnings.</summary>
    public void SetAmount(ResourceRewardData currency, float amount) =>
        Change(currency, amount, -MathF.Min(amount, GetAmount(currency)), canSave: true);

    public void Clear() => _inventory.Clear();

    public void DebugIncreaseInventory()
    {
        for (int i = 0; i < _resourceRewardDataSet.Count; i++)
            Collect(_resourceRewardDataSet.GetAt(i), DebugGrant);
    }

    private void Change(ResourceRewardData currency, float total, float delta, bool canSave)
    {
        _inventory[currency] = total;
        _inventoryUpdatedEvent.Trigger(currency, (int)MathF.Round(total), (int)MathF.Round(delta), canSave);
    }
}
