/*
 * Runs the shipped content against an analytics back-end that the test owns, and compares what
 * arrives there with what the game sent. StartGame points the host at the back-end and waits for
 * the home state; PlayLevel lets the autopilot finish a level and then waits for a batch to leave.
 * The witness records event names by a second route, which gives a list that does not depend on
 * the network. The test of the shipped state starts the host directly, without connecting it to
 * the back-end.
 */
using Airlift.Analytics;
using Airlift.Playtest;
using Quintor.Runtime.GameFlow;

namespace Airlift.Game.Tests;

/// <summary>The shipped game, played by the autopilot, as its analytics back-end sees it.</summary>
public sealed class AnalyticsRoadTests : IDisposable
{
    /// <summary>
    /// Stepping this long lets one batch fall due. Tests that need a retry, or proof that nothing
    /// is sent, step twice as long.
    /// </summary>
    private const double BatchSeconds = 5.1;

    private readonly AnalyticsBackEnd _backEnd = new();
    private readonly Witness _witness = new();
    private readonly TestHost _host;

    public AnalyticsRoadTests()
    {
        var device = new DeviceFacts { Reachability = Reachability.ReachableViaLocalAreaNetwork };
        // The witness is passed in as a service, so it has to exist before the host; field
        // initialisers run ahead of the constructor's body and see to that.
        _host = TestHost.WithShippedContent(options => options with
        {
            Assemblies = AirliftGame.Options(options.DataFolder).Assemblies,
            Services = [device, _witness],
        });
    }

    /// <summary>
    /// Null while the flow has no current state, so that waiting for a name simply goes on until
    /// the flow has started.
    /// </summary>
    private static string? Stage => Content.Shared<GameFlow>().CurrentState?.Name;

    public void Dispose()
    {
        // The host goes first, so that the game has stopped before the servers it talks to are
        // closed.
        _host.Dispose();
        _backEnd.Dispose();
    }

    [Fact]
    public void AsShippedTheServicesStartRightAfterTheFirstFrameAndOnlyTheLocationFails()
    {
        _host.Host.Start();
        // The two single steps pin the moment of the start: after the first frame there is no
        // manager yet, after the second it is already initialised.
        _host.Step();
        Assert.Null(ServicesManager.Instance);
        _host.Step();
        Assert.True(ServicesManager.Instance!.IsInitialized);
        _host.StepSeconds(2 * BatchSeconds);
        _host.Restart();

        Assert.Contains("lose focus", _witness.Names);
        Assert.Single(_host.Log, line => line.Message == ShippedErrors.LocationSwitchedOff);
        Assert.All(
            _host.Log.Where(line => line.Message != ShippedErrors.LocationSwitchedOff),
            line => Assert.Equal(LogKind.Info, line.Kind));
        Assert.Single(_host.Log, line => line.Message.Contains("switched off"));
        Assert.False(Preferences.HasKey("FailedMessagesDataStore"));
    }

    [Fact]
    public void APlayedLevelIsPublishedWithItsContext()
    {
        const string Place = """{"geoplugin_countryCode": "NO"}""";
        // One server plays both look-ups: the bare address answers with an IP address, a longer
        // path with the country. The settings that name it are written before StartGame, so that
        // the game starts with them.
        using var locator = new LoopbackServer(request => new(200, request.Target == "/" ? "192.0.2.1" : Place));
        _host.Write(
            "resources/LocationSettings",
            $"{{ type: LocationSettings, echoAddress: '{locator.Address}', geolocationAddress: '{locator.Address}' }}");
        StartGame();

        PlayLevel();
        // The coins may arrive later than the batch that PlayLevel waits for, and the look-ups
        // below need the event to be there.
        _host.PumpUntil(() => _backEnd.EventNames.Contains("currency receive"));

        var (session, start) = (_backEnd.Event("session start"), _backEnd.Event("start game"));
        var (end, coins) = (_backEnd.Event("end game"), _backEnd.Event("currency receive"));
        Assert.All([session, start, end, coins], sent => Assert.Equal(
            (FenalyticsClient.GetUserId(), session["session_id"], "1", "android", "airlift", "1"),
            (sent["user_id"], sent["session_id"], sent["session_number"], sent["platform"], sent["app_slug"],
                sent["occurence"])));
        Assert.All([start, end, coins], sent => Assert.Equal(("new game", "0"), (sent["mode"], sent["level"])));
        Assert.Equal(("1", "COMPLETE"), (start["attempt"], end["status"]));
        Assert.Equal($"{Content.Shared<LDRuntimeData>().RewardsCollected}", coins["currency_value"]);
        // The values travel as text, so they are parsed first: compared as text, "9" would rank
        // above "10".
        Assert.True(int.Parse(end["session_play_time"]) > int.Parse(start["session_play_time"]));
        Assert.Contains(_backEnd.Snapshots, snapshot => snapshot.GetValueOrDefault("country_code") == "NO");

        string[] secrets = [_backEnd.Password, _backEnd.Tokens[0], _backEnd.TokenServer.Requests[0].Form["assertion"]!];
        Assert.DoesNotContain(_host.Log, line => secrets.Any(line.Message.Contains));
    }

    [Theory]
    [InlineData("fails", false)]
    [InlineData("fails", true)]
    [InlineData("drops", false)]
    [InlineData("drops", true)]
    [InlineData("hangs", false)]
    [InlineData("hangs", true)]
    public void WhateverTheServerDoesEveryEventArrivesInTheEnd(string fault, bool quits)
    {
        // The client's time-out runs in real time, so it is the server that ends a hang, without an answer.
        var recovery = new TaskCompletionSource();
        // The handler blocks a hanging request until recovery is set and then drops it, so even a
        // released request gets no answer and its batch has to be sent again.
        _backEnd.PublishFault = _ =>
        {
            if (fault == "hangs")
                recovery.Task.Wait();
            return fault == "fails" ? new WireAnswer(503) : WireAnswer.Drop;
        };
        StartGame();
        // Waits until a request has really met the fault; otherwise the level could be over before
        // the fault had any effect.
        _host.PumpUntil(() => _backEnd.PublishServer.Requests.Count > 0);
        _host.Step(10);

        // A frame that had waited for the silent server would have seen the request time out.
        Assert.True(fault == "drops" || _host.TakeErrors() is []);
        PlayLevel();
        Assert.Empty(_backEnd.Events);

        // The fault is lifted before the hanging request is released, so that the retry which
        // follows the drop finds a working server.
        _backEnd.PublishFault = null;
        if (quits)
        {
            // With a hang, the restart comes while the request is still unanswered, so its events
            // have to survive from one run into the next.
            _host.Restart();
            StartGame();
        }

        recovery.SetResult();
        // Gives the client something new to publish now that the server answers again.
        Content.Shared<AnalyticsManager>().SendOpenMenuEvent(new() { menu_name = "knock" });
        _host.StepSeconds(2 * BatchSeconds);

        // A batch whose answer never came is sent again, so the back-end tells events apart by their id.
        string[] expected = [.. _witness.Names, .. Enumerable.Repeat("session start", quits ? 2 : 1)];
        // The witness is not told of session starts, so the expected list adds one for each run,
        // which makes two after a restart. Both lists are sorted before they are compared, because
        // retries can change the order of arrival.
        _host.PumpUntil(() => Arrived().Count() >= expected.Length);
        Assert.Equal(expected.Order(), Arrived().Order());
        Assert.Contains("currency receive", expected);
        Assert.All(_host.TakeErrors(), line => Assert.StartsWith("HTTPCLIENTMANAGER ERROR: ", line));

        // Reads the back-end's events afresh at each call, which lets the wait above see new
        // arrivals. Reports of a successful retry are left out, as the witness has no counterpart
        // for them.
        IEnumerable<string> Arrived() => _backEnd.Events
            .DistinctBy(sent => sent["id"])
            .Select(sent => sent["name"])
            .Where(name => !name.EndsWith("retry succeed"));
    }

    private void StartGame()
    {
        // Has to come before the start, and again after a restart, so that the run about to begin
        // talks to the back-end.
        _backEnd.Serve(_host);
        _host.Host.Start();
        _host.PumpUntil(() => ServicesManager.Instance is { IsInitialized: true });
        _host.StepUntil(() => Stage == "home");
    }

    /// <summary>Plays the first level to its end screen, and on until the last batch has left.</summary>
    private void PlayLevel()
    {
        Content.Shared<GameFlow>().NextState();
        _host.StepUntil(() => Stage == "play");

        // Made only once play has begun, when the set holds a player to steer. The fixed seed
        // gives the autopilot the same random numbers in each run.
        var autopilot = new Autopilot(Content.Shared<PlayerRuntimeSet>().GetAt(0), new Random(1));
        _host.StepUntil(
            () =>
            {
                // The condition also does the steering: it is evaluated as the host steps, so the
                // autopilot acts for as long as the level lasts.
                autopilot.Steer();
                return Stage != "play";
            },
            maxSeconds: 300);
        _host.StepUntil(() => Stage == "end");
        _host.StepSeconds(BatchSeconds);
    }

    /// <summary>Stands in for another game-play provider's SDK, and so knows every event that the game sent.</summary>
    private sealed class Witness : IGameMetricsSdk
    {
        public List<string> Names { get; } = [];

        public void AttachTo(SceneObject holder) { }
        public void Initialise() { }
        public void SendBusinessEvent(StorePurchase purchase) { }
        /// <summary>
        /// Design events are the ones the tests compare, by name alone, so the value is dropped and
        /// purchases are ignored.
        /// </summary>
        public void SendDesignEvent(string eventId, float value) => Names.Add(eventId);
    }
}
