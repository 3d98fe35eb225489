/*
 * Checks AnalyticsCenter, the hub that takes events, properties and purchases from the game and
 * hands them to its providers. Most tests use HubHost and compare its two recorders, Own and
 * Vendor, after making one of them busy or failing; others build an AnalyticsHost to look at a
 * single provider or at the configuration asset. Calls to a ready provider arrive inside the call
 * itself, whereas held-back calls need stepped frames, so a test must step or pump before it
 * expects them.
 */
namespace Airlift.Analytics.Tests.Hub;

public sealed class AnalyticsCenterTests
{
    [Fact]
    public void AnEventIsNormalisedAndDeliveredInsideTheCall()
    {
        using var host = new HubHost();
        // The hub writes this into each event as "level", so a level given by the caller has to
        // move to another key.
        host.Hub.lastLevelStarted = 3;
        host.Hub.SendGamePlayEvent("coin found");
        // "Level" and "level" become the same key, which the hub's own 3 occupies, so the caller's
        // goes to "custom level". The null entry is dropped. Values keep their spelling, and the
        // occurrence is 2 because both spellings of the event name are counted as one.
        host.Hub.SendGamePlayEvent(
            "Coin_Found", 2f, new() { ["Level"] = 1, ["level"] = 2, ["Item_Type"] = "Gold_Bar", ["gone"] = null });

        var (key, value, parameters) = host.Own.Events[^1];
        Assert.Equal(("coin found", 2f), (key, value));
        Assert.Equal(
            ["client ts", "custom level", "date", "id", "item type", "level", "occurence"], parameters.Keys.Order());
        Assert.Equal(("Gold_Bar", 3, 2), (parameters["item type"], parameters["level"], parameters["occurence"]));
        Assert.Matches(@"^\d+_[0-9a-f]{32}$", (string)parameters["id"]!);
        Assert.Matches(@"^2026-01-01T12:00:00\.\d{4}$", (string)parameters["date"]!);
        // These ten digits are the Unix seconds of the date matched above; four more digits carry
        // the fraction.
        Assert.Matches(@"^1767268800\d{4}$", (string)parameters["client ts"]!);
        // Each provider gets a dictionary of its own, so one that renames keys in place can't
        // disturb the others.
        Assert.NotSame(parameters, host.Vendor.Events[^1].Parameters);
        Assert.Equal(false, host.Own.Properties["is Fenwixer"]);
    }

    [Fact]
    public void ABusyProviderGetsItsCallsLaterAndInOrderWithoutHoldingUpTheOthers()
    {
        using var host = new HubHost();
        host.Vendor.IsBusy = true;
        host.Hub.SendGamePlayEvent("first");
        host.Hub.SendGamePlayEvent("second");
        // Stepping gives the hub the chance to deliver, which it must not take while the vendor is
        // busy; Own already has both events.
        host.StepSeconds(1);
        Assert.Equal(["first", "second"], host.Own.Keys);
        Assert.Empty(host.Vendor.Events);

        host.Vendor.IsBusy = false;
        // The vendor is ready again but still has two calls waiting, so "third" has to queue
        // behind them and not be delivered at once.
        host.Hub.SendGamePlayEvent("third");
        host.StepSeconds(0.5);
        Assert.Equal(["first", "second", "third"], host.Vendor.Keys);
    }

    [Fact]
    public void CallsAfterAResetWaitForTheNextStartAndAreNotOvertaken()
    {
        using var host = new HubHost();
        host.Hub.Reset();
        host.Hub.SendGamePlayEvent("parked");
        // Frames alone don't release a parked event; it needs the Init that follows.
        host.StepSeconds(1);
        host.Hub.Init();
        // Sent after Init but before all providers are ready, this one could overtake "parked" if
        // the hub delivered it directly.
        host.Hub.SendGamePlayEvent("late");
        var allReady = host.Hub.WaitForAllInits();
        host.StepUntil(() => allReady.IsCompletedSuccessfully);
        Assert.Equal(["parked", "late"], host.Own.Keys);
    }

    [Fact]
    public void AFailedSendLeavesAnErrorLineAndNothingElse()
    {
        using var host = new HubHost();
        host.Vendor.Fails = true;
        // 64 parameters are the most the hub accepts. This event reaches Own and fails only at the
        // vendor; the one with 65 is refused for both, which makes two errors in all.
        host.Hub.SendGamePlayEvent("full", 1f, Keys(64));
        host.Hub.SendGamePlayEvent("overfull", 1f, Keys(65));
        host.PumpUntil(() =>
            host.Messages(LogKind.Error).Count(line => line != ShippedErrors.LocationSwitchedOff) == 2);

        Assert.Single(host.TakeErrors(), line => line.Contains("provider down"));
        var delivered = Assert.Single(host.Own.Events).Parameters;
        // Renames in place: "id" becomes "custom_id", so the count stays at 68, the 64 given plus
        // id, date, client ts and occurence.
        EventParametersKeys.RenameForbiddenKeys("full", delivered, ["id"]);
        Assert.Equal(68, delivered.Count);
        Assert.Equal((false, true), (delivered.ContainsKey("id"), delivered.ContainsKey("custom_id")));

        static Dictionary<string, object?> Keys(int count) =>
            Enumerable.Range(0, count).ToDictionary(i => $"k{i}", i => (object?)i);
    }

    [Fact]
    public void AStartCallbackWaitsForItsProviderAndOneForAnUnknownProviderIsAWarning()
    {
        using var host = new HubHost();
        List<string> runs = [];
        host.Hub.Reset();
        host.Hub.RegisterProvidersInitCallBack(ProvidersNaming.AMPLITUDE, () => runs.Add("before the start"));
        host.Hub.Init();
        host.Vendor.IsBusy = true;
        host.Hub.RegisterProvidersInitCallBack(ProvidersNaming.AMPLITUDE, () => runs.Add("busy"));
        host.Vendor.IsBusy = false;
        host.Hub.RegisterProvidersInitCallBack("OwnFenalytics", () => runs.Add("ready"));
        host.Hub.RegisterProvidersInitCallBack("Nobody", () => runs.Add("nobody"));

        // No frame has been stepped since the registrations, so only the callback of a provider
        // that was ready at that moment has run.
        Assert.Equal(["ready"], runs);
        Assert.Equal(
            ["[corvel]: The provider 'Nobody' you registered a CallBack for can't be found"],
            host.Messages(LogKind.Warning));
    }

    [Fact]
    public void StartCallbacksAreKeptUntilTheProviderIsReadyAndThenRunAtOnce()
    {
        using var host = new AnalyticsHost();
        var provider = new AdjustProvider();
        List<string> runs = [];
        provider.RegisterInitializationCallBack(() => runs.Add("early"));
        provider.RegisterInitializationCallBack(null);
        // Init without a configuration only warns. The provider isn't ready afterwards, so "early"
        // is still kept; null callbacks are ignored both before and after the start.
        provider.Init(null);
        Assert.Empty(runs);

        provider.Init(DataAsset.Create<AdjustAnalyticsConfig>());
        provider.RegisterInitializationCallBack(() => runs.Add("late"));
        provider.RegisterInitializationCallBack(null);

        Assert.Equal(["early", "late"], runs);
        Assert.Equal(
            ["[analytics]: No AnalyticsConfigTemplate attached to the Adjust provider."],
            host.Messages(LogKind.Warning));
    }

    [Fact]
    public void TheAssetsFirstConfigurationOfAKindBeatsItsDefaults()
    {
        using var host = new AnalyticsHost();
        // Tenjin appears twice and the first entry wins, so it serves user acquisition but not
        // game play. Kinds that the asset doesn't name, such as GameAnalytics, keep their
        // defaults.
        host.Write("resources/Analytics/AnalyticsConfig", """
            type: AnalyticsProviderConfig
            configurations:
              - { type: TenjinAnalyticsConfig, useForUA: true }
              - { type: TenjinAnalyticsConfig, useForGamePlay: true }
            """);

        Assert.Equal(["GameAnalytics", "GoogleFenalytics"], AnalyticsCenter.GetGamePlayProviders());
        Assert.Equal(["GoogleFenalytics"], AnalyticsCenter.GetGamePlayProviders(except: "GameAnalytics"));
        Assert.Equal(["GoogleFenalytics", "Tenjin"], AnalyticsCenter.GetUAProviders());
        // There is nothing to assert here: the test passes if the call doesn't throw.
        host.Started().Hub.SendUAEvent("a name without a provider is skipped");
    }

    [Fact]
    public void WithoutProvidersAnEventIsOnlyCountedAndAPropertyGoesToTheGamePlayOnes()
    {
        using var host = new HubHost();
        // An empty provider list means that nobody gets the event, yet its occurrence is stored
        // under the normalised name; that is why "open door" counts as 2 in the next run.
        host.Hub.SendEvent("Open_Door", []);
        // For a property an empty list falls back to the game play providers, with a warning, and
        // the name is passed on unchanged.
        _ = host.Hub.SetUserProperty("Best_Rank", 3, []);
        Assert.Empty(host.Own.Events);
        Assert.Equal(3, host.Vendor.Properties["Best_Rank"]);
        Assert.Contains(host.Messages(LogKind.Warning), line => line.Contains("UserProperty Best_Rank:3 was set to"));

        host.Restart();
        host.StartHub();
        host.Hub.SendGamePlayEvent("open door");
        Assert.Equal(2, host.Own.Events[0].Parameters["occurence"]);
    }

    [Fact]
    public void OnlyACompletedPurchaseIsATransactionForEveryProvider()
    {
        using var host = new HubHost();
        Dictionary<string, object?> extra = new() { ["shelf"] = 2 };
        _ = host.Hub.SendTransaction(PURCHASE_STATUS.START, "funnel", "gems", "EUR", 1, 1.99, extra);
        _ = host.Hub.SendTransaction(PURCHASE_STATUS.SUCCEED, "funnel", "gems", "EUR", 1, 1.99);

        Assert.Equal([PURCHASE_STATUS.START, PURCHASE_STATUS.SUCCEED], host.Own.Transactions);
        // The vendor gets START as an ordinary "purchase start" event with the purchase data as
        // parameters, and only SUCCEED as a transaction. Own gets both as transactions.
        Assert.Equal([PURCHASE_STATUS.SUCCEED], host.Vendor.Transactions);
        Assert.Empty(host.Own.Events);
        var step = Assert.Single(host.Vendor.Events);
        Assert.Equal("purchase start", step.Key);
        Assert.Equal(("gems", 2), (step.Parameters["product id"], step.Parameters["shelf"]));
        // The hub must add the purchase data to a copy, so the caller's dictionary still holds
        // just "shelf".
        Assert.Single(extra);
    }
}
