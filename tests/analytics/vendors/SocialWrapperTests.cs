/*
 * Tests the social login wrapper against a scripted SDK that stores callbacks instead of calling
 * them. The test therefore decides when a start, login or graph request completes and with what
 * answer, picking each callback by its index. The host registers the SDK as a service and supplies
 * the frames that carry a login on to its graph request.
 */
namespace Airlift.Analytics.Tests.Vendors;

public sealed class SocialWrapperTests : IDisposable
{
    private readonly ScriptedSdk _sdk = new();
    private readonly TestHost _host;

    public SocialWrapperTests() => _host = new TestHost(options => options with { Services = [_sdk] });

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSdkIsStartedOnceAndPausesTheGameWhileItCoversIt(bool succeeds)
    {
        List<bool> reports = [];
        FbWraper.OnInitialized += reports.Add;
        FbWraper.Init();
        // Called again while the first start is still pending; the single entry in Starts shows
        // that it did not begin another.
        FbWraper.Init();
        Assert.False(FbWraper.IsInitialized);

        // Set before the callback runs, because the callback carries no result and the wrapper has
        // to read the outcome from the SDK.
        _sdk.IsInitialised = succeeds;
        var (complete, showGame) = Assert.Single(_sdk.Starts);
        complete();

        Assert.Equal([succeeds], reports);
        // IsInitialized turns true even when the start failed; only the report and the activation
        // depend on success.
        Assert.Equal((true, succeeds), (FbWraper.IsInitialized, _sdk.IsActivated));
        showGame(false);
        Assert.Equal(0, Clock.Scale);
        showGame(true);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void EachOfSeveralLoginsSettlesItsOwnPromise()
    {
        var wrapper = FbWraper.Instance;
        var (cancelled, refused, granted) = (wrapper.LogIn(), wrapper.LogIn(), wrapper.LogIn());

        // A null token stands for a cancelled login, which settles without a graph request.
        _sdk.Logins[0](null);
        _sdk.IsLoggedIn = true;
        _sdk.Logins[1]("stale");
        _sdk.Logins[2]("token");
        // The graph requests go out on the next frame, not inside the login callback.
        Assert.Empty(_sdk.GraphCalls);
        _host.Step();
        // The cancelled login made no request, so graph call 0 belongs to login 1 and graph call 1
        // to login 2.
        _sdk.GraphCalls[0](new GraphResult("{}", new Dictionary<string, object?>(), "expired"));
        _sdk.GraphCalls[1](new GraphResult("""{"id":"7"}""", new Dictionary<string, object?>()));

        Assert.Equal("User cancelled login", cancelled.Error!.Message);
        Assert.Equal(
            "Route : me?fields=id, first_name, last_name, gender, email, birthday, location Error: expired result : {}",
            refused.Error!.Message);
        // The login's token is added to the profile that the graph returned.
        Assert.Equal("""{"id":"7","access_token":"token"}""", granted.Value.ToString());
    }

    private sealed class ScriptedSdk : ISocialSdk
    {
        public List<(Action Complete, Action<bool> ShowGame)> Starts { get; } = [];
        public List<Action<string?>> Logins { get; } = [];
        public List<Action<GraphResult>> GraphCalls { get; } = [];
        public bool IsInitialised { get; set; }
        public bool IsLoggedIn { get; set; }
        public bool IsActivated { get; private set; }

        public void Initialise(Action onComplete, Action<bool> onGameShown) => Starts.Add((onComplete, onGameShown));
        public void ActivateApp() => IsActivated = true;
        public void LogIn(IReadOnlyList<string> readPermissions, Action<string?> onAnswered) => Logins.Add(onAnswered);
        public void LogOut() => IsLoggedIn = false;

        public void GetFromGraph(
            string route, IReadOnlyDictionary<string, string> parameters, Action<GraphResult> onResult) =>
            GraphCalls.Add(onResult);
    }
}
