/*
 * Checks the client that sends events in batches and user properties as snapshots to the project's
 * own back end. AnalyticsBackEnd receives them, the constructor connects it to the host, and each
 * test then starts the services and uses the hub as a game would. Time moves only when a test
 * steps or advances it, and Delivered steps past one batching interval before it waits for an
 * event. What must exist at start-up, such as settings, stored data or a locator, has to be
 * written before the services are started.
 */
using Airlift.Services;
using Attributes = System.Collections.Generic.Dictionary<string, string>;

namespace Airlift.Analytics.Tests.OwnClient;

public sealed class OwnClientTests : IDisposable
{
    private readonly AnalyticsBackEnd _backEnd = new();
    private readonly AnalyticsHost _host = new();

    /// <summary>
    /// Connected before a start; tests that need another configuration write theirs after this.
    /// </summary>
    public OwnClientTests() => _backEnd.Serve(_host);

    public void Dispose()
    {
        _host.Dispose();
        _backEnd.Dispose();
    }

    [Fact]
    public void EventsOfOneIntervalShareABatchAndCarryTheirContext()
    {
        // The app's data must be cached before the event is sent; without it app_slug and
        // app_build are left out, as the widest event shows.
        ApplicationController.CacheApp(new JSONObject { ["slug"] = "game", ["buildNumber"] = 7 }, true, save: false);
        _host.Started().StepSeconds(2);
        // Keys are written in lower case with underscores. "user_id" belongs to the client, so the
        // caller's entry is renamed "custom_user_id" and can't replace the real one.
        _host.Hub.SendGamePlayEvent("hit", 0.5f, new() { ["Hit_Points"] = 1.5f, ["user_id"] = "mine" });
        var hit = Delivered("hit");
        _host.Hub.SendGamePlayEvent("later");
        var later = Delivered("later");

        AssertHolds(
            hit, ("value", "0.5"), ("hit_points", "1.5"), ("custom_user_id", "mine"), ("platform", "android"),
            ("user_id", FenalyticsClient.GetUserId()), ("app_slug", "game"), ("app_build", "7"), ("occurence", "1"),
            ("session_number", "1"), ("session_play_time", "2"), ("total_play_time", "2"), ("idfa", ""),
            ("analytics_center_version", "2.3.4"), ("fenalytics_version", "2.3.1"), ("pubsub_wrapper_version", "2.0.3"),
            ("ab_test_name", null), ("conversion_value", null), ("fenwix_device_id", null));
        Assert.Matches("^[0-9]{14}$", hit["client_ts"]);
        Assert.All([hit["user_id"], hit["session_id"], hit["batch_id"]], id => Assert.Matches("^[0-9a-f]{32}$", id));
        // "session start" was sent 2 seconds before "hit", within the same interval. "later" comes
        // after Delivered has stepped 5.05 seconds, so it falls into another batch.
        Assert.Equal(_backEnd.Event("session start")["batch_id"], hit["batch_id"]);
        Assert.NotEqual(hit["batch_id"], later["batch_id"]);
    }

    [Fact]
    public void WithoutABatchingIntervalEachEventIsABatchOfItsOwn()
    {
        _host.Write("resources/Analytics/AnalyticsConfig", """
            type: AnalyticsProviderConfig
            configurations:
              - { type: GoogleFenalyticsConfig, batchingIntervalInSec: 0 }
            """);
        var hub = _host.Started().Hub;
        hub.SendGamePlayEvent("one");
        hub.SendGamePlayEvent("two");
        // Pumping without stepping is enough here, because with an interval of 0 nothing waits for
        // time to pass.
        _host.PumpUntil(() => _backEnd.EventNames.Contains("two"));

        Assert.NotEqual(_backEnd.Event("one")["batch_id"], _backEnd.Event("two")["batch_id"]);
    }

    [Fact]
    public void TheWidestEventThatTheHubAllowsArrives()
    {
        // 64 is the most parameters that the hub lets through, and the client adds its own
        // attributes on top of them.
        var parameters = Enumerable.Range(0, 64).ToDictionary(i => $"key {i}", i => (object?)i);
        _host.Started().Hub.SendGamePlayEvent("wide", 1, parameters);

        AssertHolds(Delivered("wide"), ("key_63", "63"), ("app_slug", null), ("app_build", null));
    }

    /// <summary>
    /// With all five purchase keys present they keep their names, whatever the event is called.
    /// With fewer, the keys get the prefix "custom_", and so does the event if its name is a
    /// purchase name.
    /// </summary>
    [Theory]
    [InlineData("start purchase", 5, "start purchase", "quantity")]
    [InlineData("start purchase", 4, "custom_start purchase", "custom_quantity")]
    [InlineData("gift", 5, "gift", "quantity")]
    [InlineData("gift", 2, "gift", "custom_quantity")]
    public void OnlyAnEventWithAllPurchaseKeysMayUseThem(string name, int keys, string sentName, string sentKey)
    {
        // The range takes the first keys of the list, so "quantity" is in each case.
        string[] purchaseKeys = ["quantity", "product_id", "currency_code", "purchase_funnel_id", "unit_price"];
        _host.Started().Hub.SendGamePlayEvent(name, 1, purchaseKeys[..keys].ToDictionary(key => key, _ => (object?)3));

        Assert.Equal([sentKey], Delivered(sentName).Keys.Where(key => key.EndsWith("quantity")));
    }

    [Fact]
    public void APurchaseIsReportedInCentsWithoutTouchingTheCallersMap()
    {
        var extras = new Dictionary<string, object?> { ["shop"] = "home" };
        _host.Started().Hub.SendTransaction(PURCHASE_STATUS.SUCCEED, "funnel", "gems", "EUR", 3, 19.99, extras);

        // 19.99 becomes 1999 cents, and three of them make a total of 5997. The event's own value
        // stays 0.
        AssertHolds(
            Delivered("succeed purchase"), ("value", "0"), ("unit_price", "1999"), ("iap_total", "5997"),
            ("quantity", "3"), ("currency_code", "EUR"), ("purchase_funnel_id", "funnel"), ("shop", "home"));
        Assert.Single(extras);
    }

    [Fact]
    public void ExperimentsAndConversionValuesStickToLaterEventsAcrossRuns()
    {
        var hub = _host.Started().Hub;
        // The name is read as "ab", test and group, which gives "price" and "low". The next event
        // has too many words for that and must not overwrite them.
        hub.SendGamePlayEvent("ab price low");
        hub.SendGamePlayEvent("ab not a test");
        // The client takes the conversion value and its version out of this event and stores them,
        // so they still mark events of the next run.
        hub.SendGamePlayEvent("conversion value update", 1, new() { ["conversion value"] = 6, ["version"] = "v2" });
        _host.Restart();

        _host.Started().Hub.SendGamePlayEvent("later");

        AssertHolds(
            Delivered("later"), ("ab_test_name", "price"), ("ab_group_name", "low"), ("conversion_value", "6"),
            ("conv_value_version", "v2"));
    }

    [Fact]
    public void UserPropertiesAndTheInstallOutlastARunAndGoOutAsSnapshots()
    {
        _host.Started().Hub.SetUserProperty("country", "Atlantis", [ProvidersNaming.G_FENALYTICS]);
        string? userId = FenalyticsClient.GetUserId();
        // The first run plays for 2 seconds. The second starts at 12:00:02, which becomes the last
        // session date, while the install date stays at the start of the first.
        _host.StepSeconds(2);
        _host.Restart();

        _host.Started().Hub.SetUserProperty("luck", 0.25f, [ProvidersNaming.G_FENALYTICS]);
        _host.PumpUntil(() => _backEnd.Snapshots.Any(snapshot => snapshot.ContainsKey("luck")));

        Assert.Equal(
            ["The key 'country' can't be used for an user property, it will be renamed 'custom_country'."],
            _host.Messages(LogKind.Warning));
        // The snapshot repeats properties stored in the earlier run, not only the one just set.
        // client_ts counts milliseconds and lies 3.499 seconds after the first start, so it shifts
        // if the steps before it or the timing of snapshots change.
        AssertHolds(
            _backEnd.Snapshots.First(snapshot => snapshot.ContainsKey("luck")), ("luck", "0.25"), ("country", null),
            ("custom_country", "Atlantis"), ("is Fenwixer", "False"), ("idfa consent", "Denied"), ("init", null),
            ("user_id", userId), ("nb_sessions", "2"), ("total_play_time", "2"), ("client_ts", "1767268803499"),
            ("install_date", "2026-01-01T12:00:00Z"), ("last_session_date", "2026-01-01T12:00:02Z"));
    }

    /// <summary>
    /// The limit is 600 seconds: at 599 the session goes on, at 600 a new one starts with its own
    /// id and a play time of 0.
    /// </summary>
    [Theory]
    [InlineData(599, "1", "6")]
    [InlineData(600, "2", "0")]
    public void ALongAbsenceStartsANewSessionAndNoAbsenceCountsAsPlay(int away, string session, string sessionTime)
    {
        _host.Started();
        var start = Delivered("session start");
        _host.StepSeconds(0.5);
        _host.Hub.SendGamePlayEvent("pending");

        _host.Host.SetFocus(false);
        _host.Time.Advance(TimeSpan.FromSeconds(away));
        // The first frame after the absence is as long as the absence, and must not count as play.
        // What counts is 5.05 seconds from Delivered plus 0.5, reported as 6.
        _host.Host.Step(away);
        _host.Host.SetFocus(true);

        var gain = Delivered("gain focus");
        AssertHolds(gain, ("session_number", session), ("session_play_time", sessionTime), ("total_play_time", "6"));
        Assert.Equal(session == "1", gain["session_id"] == start["session_id"]);
        Assert.Equal(session, $"{_backEnd.EventNames.Count(name => name == "session start")}");
        // Losing focus closes the batch at once, so "pending" travels with "lose focus" and
        // doesn't wait for its interval to end.
        string flushed = Delivered("lose focus")["batch_id"];
        Assert.Equal(flushed, _backEnd.Event("pending")["batch_id"]);
        // The client reports the replayed batch through an event of its own. Its stored counter
        // shows that it has been sent; only then can the step in Delivered end the interval that
        // holds it.
        _host.PumpUntil(() => Preferences.HasKey("event_occurence_user event batch retry succeed"));
        AssertHolds(
            Delivered("user event batch retry succeed"), ("succeeded_batch_id", flushed), ("batch_retries", "1"),
            ("queue_retries", "0"));
    }

    [Fact]
    public void QuittingWhileTheServicesAreStillStartingLosesNothing()
    {
        // A locator that never answers keeps the start-up unfinished for the whole first run.
        using var silent = new LoopbackServer(_ => WireAnswer.Hang);
        Locate(silent);
        _host.StartServices();
        _host.Hub.SendGamePlayEvent("parked");
        Assert.False(_host.Registry.IsInitialized);

        // Blank settings make the location service fail at once, so the second run can finish
        // starting and send what the first one left behind.
        _host.Write("resources/LocationSettings", "type: LocationSettings");
        _host.Restart();
        _host.Started();

        string flushed = Delivered("parked")["batch_id"];
        // The events keep the order in which they were raised: "parked" comes before "session
        // start", and "lose focus" ends the batch that was stored on quitting.
        Assert.Equal(
            ["idfa consent shown", "idfa consent response", "parked", "session start", "lose focus"],
            _backEnd.Events.Where(sent => sent["batch_id"] == flushed).Select(sent => sent["name"]));
    }

    [Fact]
    public void AnAbsenceDuringTheLookupDoesNotRepeatTheSessionStartOrLoseWhatIsSentMeanwhile()
    {
        using var locator = NewLocator();
        Locate(locator);
        _host.StartServices();
        _host.Host.SetFocus(false);
        _host.Hub.SendGamePlayEvent("while away");
        // While the game is away an event is stored at once, because the process may end before
        // the next interval does.
        Assert.Contains("while away", Preferences.GetString("FailedMessagesDataStore"));

        _host.Host.SetFocus(true);
        _host.PumpUntil(() => _host.Registry.IsInitialized);

        // The occurrence counter shows how often the event was raised. Coming back before the
        // start-up has finished must not raise it again.
        Assert.Equal(1, Preferences.GetInt("event_occurence_session start"));
    }

    [Fact]
    public void AnAbsenceBeforeTheServicesStartIsNoPlayTime()
    {
        _host.Host.Start();
        _host.Host.SetFocus(false);
        // An hour passes in a single frame before the services exist, and the play time must still
        // begin at 0.
        _host.Host.Step(3600);
        _host.Host.SetFocus(true);
        _host.Started();

        AssertHolds(Delivered("session start"), ("total_play_time", "0"));
    }

    [Fact]
    public void TheLocationJoinsTheSnapshots()
    {
        using var locator = NewLocator();
        Locate(locator);
        _host.Started().PumpUntil(() => _backEnd.Snapshots.Any(snapshot => snapshot.ContainsKey("city")));

        // The locator's answer names no region, so the attribute is missing and not sent empty.
        AssertHolds(_backEnd.Snapshots[^1], ("city", "Oslo"), ("country_code", "NO"), ("region", null));
    }

    [Fact]
    public void AFailedLookupIsRepeatedWhenAReplayShowsThatTheNetworkIsBack()
    {
        using var locator = NewLocator();
        var working = locator.Answer;
        // Both services fail at first, so the lookup at the start leaves no location behind.
        locator.Answer = _ => new WireAnswer(503);
        Locate(locator);

        // The service's own lookup, the registry's complaint, and the client's lookup.
        _host.Started().PumpUntil(() => _host.Messages(LogKind.Error).Count == 3);
        _host.TakeErrors();
        Delivered("session start");

        locator.Answer = working;
        // Losing focus stores a batch, and coming back sends it again. Its success tells the
        // client that the network works, which makes it repeat the lookup. One minute is too short
        // for a new session.
        _host.Host.SetFocus(false);
        _host.Time.Advance(TimeSpan.FromMinutes(1));
        _host.Host.SetFocus(true);

        _host.PumpUntil(() => _backEnd.Snapshots.Any(snapshot => snapshot.ContainsKey("city")));
    }

    [Fact]
    public void TheConfigurationIsClamped()
    {
        _host.Write("resources/Analytics/AnalyticsConfig", """
            type: AnalyticsProviderConfig
            configurations:
              - type: GoogleFenalyticsConfig
                maxBatchesToKeep: 60000
                batchesToDeleteAtLimit: 40000
                batchingIntervalInSec: 120
            """);
        _host.Started();

        var config = AnalyticsProviderConfig.Instance.configurations.OfType<GoogleFenalyticsConfig>().Single();
        // Each value lies above its limit and comes down to it: 60000 to 50000, 40000 to 25000 and
        // 120 to 90. The limits already show in the loaded configuration, before anything uses it.
        Assert.Equal(
            (50000u, 25000u, 90u),
            (config.maxBatchesToKeep, config.batchesToDeleteAtLimit, config.batchingIntervalInSec));
    }

    /// <summary>A null value stands for an attribute that must be absent.</summary>
    private static void AssertHolds(Attributes attributes, params (string Key, string? Value)[] expected) =>
        Assert.Equal(expected, expected.Select(entry => (entry.Key, attributes.GetValueOrDefault(entry.Key))));

    /// <summary>
    /// One server plays both services and tells them apart by the path: "/" is the echo request,
    /// anything else the geolocation request.
    /// </summary>
    private static LoopbackServer NewLocator() => new(request => new(
        200, request.Target == "/" ? "192.0.2.1" : """{"geoplugin_city": "Oslo", "geoplugin_countryCode": "NO"}"""));

    /// <summary>
    /// Has to run before the services start, since the lookup begins with them.
    /// </summary>
    private void Locate(LoopbackServer server) => _host.Write(
        "resources/LocationSettings",
        $"{{ type: LocationSettings, echoAddress: '{server.Address}', geolocationAddress: '{server.Address}' }}");

    /// <summary>
    /// Stepping 5.05 seconds ends the current batching interval, and pumping then waits for the
    /// delivery. Each call therefore adds to the play time and puts later events into another
    /// batch. If several events share the name, the first one received is returned.
    /// </summary>
    private Attributes Delivered(string name)
    {
        _host.StepSeconds(5.05);
        _host.PumpUntil(() => _backEnd.EventNames.Contains(name));
        return _backEnd.Events.First(attributes => attributes["name"] == name);
    }
}
