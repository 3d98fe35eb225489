/*
 * Checks what the analytics providers hand to the vendor SDKs when they start, when a purchase is
 * reported and when the user id is missing. One recorder plays all three SDKs and appends to a
 * single list, Given, so the order of calls across SDKs can be checked too. Hosts are built with
 * the recorder or without any SDK, and the hub or a provider is then driven directly.
 */
namespace Airlift.Analytics.Tests.Vendors;

public sealed class VendorAdapterTests
{
    private readonly RecordingSdks _sdks = new();

    [Fact]
    public void WithoutSdksEveryProviderGetsReadyAndNothingComplains()
    {
        using var host = new AnalyticsHost().Started();

        // No frame is pumped here, so the providers must be ready by the time Started returns.
        Assert.True(host.Hub.WaitForAllInits().IsCompletedSuccessfully);
        Assert.True(host.Hub.SendTransaction(PURCHASE_STATUS.SUCCEED, "f", "gem", "EUR", 1, 1).IsCompletedSuccessfully);
        // The location message is expected and left out; whatever else is logged must be plain
        // information.
        Assert.All(
            host.Log.Where(line => line.Message != ShippedErrors.LocationSwitchedOff),
            line => Assert.Equal(LogKind.Info, line.Kind));
    }

    [Fact]
    public void TheSdksAreStartedWithTheUserAndGivenEventsAndSucceededPurchases()
    {
        using var host = new AnalyticsHost(_sdks);
        host.Write("resources/Analytics/AnalyticsConfig", """
            type: AnalyticsProviderConfig
            configurations:
              - { type: AdjustAnalyticsConfig, adjustAppTokenAndroid: app, adjustIAPEventTokenAndroid: purchase }
            """);
        var hub = host.Started().Hub;
        string? userId = FenalyticsClient.GetUserId();
        Assert.Contains(("crashes", userId), _sdks.Given);
        Assert.Contains(("user_id_concat", userId + "|"), _sdks.Given);
        Assert.Contains(new AttributionOptions("app", IsProduction: false, true, true, true, true), _sdks.Given);
        // Drops what the start recorded, so the indices below count from the first purchase.
        _sdks.Given.Clear();

        // Amounts must still be written with a decimal point after this call, as in "19.99" below.
        ForeignNumbers.Adopt();
        hub.SendTransaction(PURCHASE_STATUS.FAILED, "funnel", "gems", "EUR", 2, 19.99);
        hub.SendTransaction(PURCHASE_STATUS.SUCCEED, "funnel", "gems", "EUR", 2, 19.99, new() { ["receipt"] = "paid" });

        // The failed purchase yields one design event; the successful one yields a revenue event
        // and a store purchase.
        Assert.Equal(3, _sdks.Given.Count);
        Assert.Equal(("purchase failed", 1f), _sdks.Given[0]);
        var (token, revenue, currency, transaction, parameters) = Assert.IsType<RevenueEvent>(_sdks.Given[1]);
        // The revenue is quantity times unit price, 2 × 19.99 = 39.98.
        Assert.Equal(("purchase", 39.98, "EUR", "funnel"), (token, revenue, currency, transaction));
        Assert.Equal(
            [("product_id", "gems"), ("quantity", "2"), ("unit_price", "19.99"), ("other_infos", "{}")], parameters);
        // The store purchase takes the price as a whole number of hundredths, 19.99 becoming 1999.
        // The receipt travels here, while "other_infos" above stays empty.
        Assert.Equal(new StorePurchase("EUR", 1999, "IAP", "gems", "", "paid", null), _sdks.Given[2]);
    }

    [Fact]
    public void AMissingUserIdIsLoggedAndDoesNotStopTheAttributionSdk()
    {
        using var host = new AnalyticsHost(_sdks);
        // Must come before Init, which looks the user id up.
        DataCache.SetObject("CommonFenalyticsData", new CommonFenalyticsDataStore { userId = "" });
        var provider = new AdjustProvider();
        provider.Init(null);
        // A null configuration leaves the provider not ready, and it can still be initialised
        // afterwards.
        Assert.False(provider.IsReady);

        provider.Init(DataAsset.Create<AdjustAnalyticsConfig>());

        Assert.Equal(["[AdjustProvider] userId not found", "[AdjustProvider] Failed to set userId"], host.TakeErrors());
        // The missing id costs two error lines, but the provider still becomes ready.
        Assert.True(provider.IsReady);
    }

    /// <summary>
    /// The pairs in Given differ by type: user ids and session parameters carry a string, design
    /// events a float. Calls with empty bodies leave no trace, so they don't disturb the counts.
    /// </summary>
    private sealed class RecordingSdks : IAttributionSdk, IGameMetricsSdk, ICrashReporterPlugin
    {
        public List<object> Given { get; } = [];

        public bool IsEnabled { get; private set; }

        public void AttachTo(SceneObject holder) { }
        public void Initialise() { }
        public void ClearUser() { }
        public void RaiseUncaught(string message) { }
        public void SetUserId(string? userId) => Given.Add(("crashes", userId));
        public void AddSessionParameter(string key, string value) => Given.Add((key, value));
        public void Track(RevenueEvent revenue) => Given.Add(revenue);
        public void SendDesignEvent(string eventId, float value) => Given.Add((eventId, value));
        public void SendBusinessEvent(StorePurchase purchase) => Given.Add(purchase);

        public void Start(AttributionOptions options)
        {
            Given.Add(options);
            IsEnabled = true;
        }
    }
}
