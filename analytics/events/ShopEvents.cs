/*
 * Turns each shop or resource action into one gameplay event and keeps no state between calls. The
 * public methods choose the event's key and parameters, and all of them end in Send, which hands
 * the hub a new map each time because the hub changes it in place.
 */
namespace Airlift.Analytics;

/// <summary>Reports what the player earns, spends, buys and unlocks.</summary>
public static class ShopEvents
{
    public static void ResourcesEarned(string name, float amount, string itemType, string itemId) =>
        ResourcesEvents(name, amount, itemType, itemId, "earned");

    public static void ResourcesSpent(string name, float amount, string itemType, string itemId) =>
        ResourcesEvents(name, amount, itemType, itemId, "spent");

    public static void TryBuy(string item) => Send("try buy", new() { ["item"] = item });

    public static void Bought(string item) => Send("buy", new() { ["item"] = item });

    public static void FailBuy(string item, string failReason) =>
        Send("error buy", new() { ["item"] = item, ["reason"] = failReason });

    public static void Unlock(string type, string name) =>
        Send("unlock", new() { ["type"] = type, ["skin_name"] = name });

    /// <summary>
    /// For "red" the parameters are type "skin" and skin_name "red"; the hub later respells the key
    /// as "skin name".
    /// </summary>
    public static void UnlockSkin(string skinName) => Unlock("skin", skinName);

    /// <summary>
    /// The direction is part of the event's key, as in "resources spent", so the amount is passed
    /// on without a change of sign.
    /// </summary>
    private static void ResourcesEvents(
        string name, float amount, string itemType, string itemId, string transactionType) => Send(
        "resources " + transactionType,
        new() { ["resource_type"] = name, ["amount"] = amount, ["item_type"] = itemType, ["item_id"] = itemId });

    private static void Send(string key, Dictionary<string, object?> parameters) =>
        AnalyticsCenter.Registered.SendGamePlayEvent(key, 1f, parameters);
}
