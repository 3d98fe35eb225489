namespace Airlift.Analytics;

/// <summary>What the game needs of the game-analytics service's SDK.</summary>
public interface IGameMetricsSdk
{
    /// <summary>Gives the SDK an object for its main and its special-events component.</summary>
    void AttachTo(SceneObject holder);

    void Initialise();

    void SendDesignEvent(string eventId, float value);

    void SendBusinessEvent(StorePurchase purchase);
}

/// <summary>A purchase in the platform's store. The amount is in hundredths of the currency.</summary>
public sealed record StorePurchase(
    string? Currency, int Amount, string ItemType, string? ItemId, string CartType, string? Receipt, string? Signature);
