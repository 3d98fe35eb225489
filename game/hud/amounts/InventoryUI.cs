/*
 * Keeps one display item per currency in a dictionary. An inventory update spawns the item for a
 * currency not seen before; for a known one it sets the amount at once and plays the collect
 * effects. A collected reward instead makes the item count to the total that the inventory data
 * holds at that moment.
 */
using Fenwix.Zestra.Runtime.Effects;

namespace Airlift.Game;

/// <summary>The coin display. It makes an item for each currency when it first hears of it.</summary>
public sealed class InventoryUI : SceneBehaviour
{
    [Authored] private EffectsList _collectEffectsList = new();
    [Authored(Required = true)] private Transform _inventoryItemsParent = null!;
    [Authored(Required = true)] private InventoryUIItem _inventoryUIItemTemplate = null!;
    [Inject] private InventoryUpdatedEvent _inventoryUpdatedEvent = null!;
    [Inject] private ResourceRewardCollectedEvent _resourceRewardCollectedEvent = null!;
    [Inject] private InventoryData _inventoryData = null!;

    private readonly Dictionary<ResourceRewardData, InventoryUIItem> _resourceDataToInventoryItem = [];

    protected override void OnCreate()
    {
        _inventoryUpdatedEvent.AddEventListener(OnInventoryUpdated);
        _resourceRewardCollectedEvent.AddEventListener(OnRewardCollected);
    }

    protected override void OnDestroy()
    {
        _inventoryUpdatedEvent.RemoveEventListener(OnInventoryUpdated);
        _resourceRewardCollectedEvent.RemoveEventListener(OnRewardCollected);
    }

    private void OnInventoryUpdated(ResourceRewardData currency, int amount, int delta, bool canSave)
    {
        if (_resourceDataToInventoryItem.TryGetValue(currency, out var item))
        {
            item.UpdateAmount(amount, tween: false);
            _collectEffectsList.Trigger();
            return;
        }

        // A first update plays no effects and no bump, since Init only writes the text.
        item = SceneObject.Spawn(_inventoryUIItemTemplate, _inventoryItemsParent);
        item.Init(currency, amount, InventoryUIItem.NoMaximum);
        _resourceDataToInventoryItem.Add(currency, item);
    }

    private void OnRewardCollected(ResourceReward coin)
    {
        coin.SetCanRespawn();
        // The currency must already have had an inventory update, which creates its item: the
        // indexer throws for a missing key.
        _resourceDataToInventoryItem[coin.Data].UpdateAmount((int)_inventoryData.GetAmount(coin.Data), tween: true);
    }
}
