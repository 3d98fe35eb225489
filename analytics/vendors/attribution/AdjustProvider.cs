/*
 * Forwards purchases to the host's attribution SDK, or to the silent one where the host has none.
 * The base class's Init stores the configuration and then calls StartSdk, which attaches,
 * identifies the user and starts the SDK, in that order. SendTransaction reads its event token
 * from that configuration, so it needs Init to have run with one.
 */
namespace Airlift.Analytics;

/// <summary>Tells the attribution service who the user is, and what they buy.</summary>
public sealed class AdjustProvider : AVendorProvider<IAttributionSdk, SilentAttributionSdk>
{
    private const string LogPrefix = "[AdjustProvider] ";
    private const string IdSeparator = "|";

    public override string Name => "Adjust";

    public override bool IsReady => Sdk.IsEnabled;

    private AdjustAnalyticsConfig Settings => (AdjustAnalyticsConfig)configuration!;

    public static void InitSDKTrackRevenue() { }

    /// <summary>The status is not looked at: the hub passes on only purchases that succeeded.</summary>
    public override void SendTransaction(
        PURCHASE_STATUS status, string purchaseFunnelId, string productId, string currencyCode, int quantity,
        double unitPrice, Dictionary<string, object?>? additionalParameters, string? otherInfos) =>
        Sdk.Track(new RevenueEvent(
            Settings.AdjustIAPEventTokenAndroid, unitPrice * quantity, currencyCode, purchaseFunnelId,
            [
                ("product_id", productId),
                ("quantity", quantity.ToStringInvariantCulture()),
                ("unit_price", unitPrice.ToStringInvariantCulture()),
                ("other_infos", otherInfos ?? "{}"),
            ]));

    protected override void StartSdk()
    {
        Sdk.AttachTo(new SceneObject(nameof(SceneObject)));
        var options = new AttributionOptions(
            Settings.AdjustAppTokenAndroid, Settings.ForProduction,
            LogsErrorsOnly: true, SendsInBackground: true, BuffersEvents: true, LaunchesDeferredLinks: true);
        // Comes before Start, so that the session parameter is already in place when the SDK
        // starts.
        IdentifyUser();
        Sdk.Start(options);
    }

    private static void IdentifyUser()
    {
        // User "u1" and device "d1" give "u1|d1". Without a usable device identifier it is "u1|",
        // so the separator still shows which part is missing.
        string ids = Expect(FenalyticsClient.GetUserId(), "userId") + IdSeparator;
        if (DeviceIdentifierManager.CanUseDeviceIdentifier())
            ids += Expect(DeviceIdentifierManager.GetDeviceIdentifier(), "Fenwix deviceId");

        // Only the separator is left when both parts are empty, and then no parameter is set.
        if (ids == IdSeparator)
        {
            EngineLog.Error(LogPrefix + "Failed to set userId");
            return;
        }

        EngineLog.Info($"{LogPrefix}Set userId to: {ids}");
        Sdk.AddSessionParameter("user_id_concat", ids);
    }

    /// <summary>
    /// Only reports a missing id and passes it on: null adds nothing to the joined text.
    /// </summary>
    private static string? Expect(string? id, string description)
    {
        if (string.IsNullOrEmpty(id))
            EngineLog.Error($"{LogPrefix}{description} not found");
        return id;
    }
}
