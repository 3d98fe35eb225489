/*
 * Forwards events and purchases to the host's metrics SDK, or to the silent one. The base class's
 * Init calls StartSdk once it has a configuration. An event's parameters are not passed on.
 */
namespace Airlift.Analytics;

/// <summary>Gives the game-analytics service each event's name and value, and the purchases that succeed.</summary>
public sealed class GameAnalyticsProvider : AVendorProvider<IGameMetricsSdk, SilentGameMetricsSdk>
{
    public override string Name => "GameAnalytics";

    public override bool IsReady => true;

    public override void SendEvent(string key, float value, Dictionary<string, object?> parameters) =>
        Sdk.SendDesignEvent(key, value);

    public override void SendTransaction(
        PURCHASE_STATUS status, string purchaseFunnelId, string productId, string currencyCode, int quantity,
        double unitPrice, Dictionary<string, object?>? additionalParameters, string? otherInfos)
    {
        if (status != PURCHASE_STATUS.SUCCEED)
            return;

        // Rounded, since 19.99 times 100 falls just short of 1999.
        int amount = (int)Math.Round(unitPrice * 100);
        Sdk.SendBusinessEvent(new StorePurchase(
            currencyCode, amount, "IAP", productId, CartType: "", Text("receipt"), Text("signature")));

        // Without a dictionary the whole chain is skipped and the result is null.
        string? Text(string key) => additionalParameters?.GetValueOrDefault(key).ToStringInvariantCulture();
    }

    protected override void StartSdk()
    {
        // The holder must outlive the scene it was made in, or the SDK's components would go with
        // it. Both steps precede Initialise.
        var holder = new SceneObject(Name);
        Sdk.AttachTo(holder);
        holder.KeepAcrossScenes();
        Sdk.Initialise();
    }
}
