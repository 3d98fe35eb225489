namespace Airlift.Game;

/// <summary>Reports (currency, total, delta, whether to store it now) for every change of the inventory.</summary>
[Dependency(true, "GameEventsInventory")]
public sealed class InventoryUpdatedEvent : GameEvent<ResourceRewardData, int, int, bool>;

/// <summary>Reports a coin object that was picked up.</summary>
[Dependency(true, "GameEventsResources")]
public sealed class ResourceRewardCollectedEvent : GameEvent<ResourceReward>;
