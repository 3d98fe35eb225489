/*
 * Exercises event channels and the components that subscribe to them. Listeners append a letter or
 * payload to _calls, so the final string shows who was called and in what order. xUnit creates the
 * class anew for each test, so host, channel and string start fresh.
 */
namespace Airlift.Core.Tests;

public sealed class GameEventTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly GameEvent _channel = DataAsset.Create<GameEvent>();
    private string _calls = "";

    public void Dispose() => _host.Dispose();

    [Fact]
    public void RemovingAListenerTakesItsLatestRegistration()
    {
        _channel.AddEventListener(A);
        _channel.AddEventListener(B);
        _channel.AddEventListener(A);
        // The registrations are A, B, A; dropping the last leaves "AB", whereas dropping the first
        // would give "BA".
        _channel.RemoveEventListener(A);

        _channel.Trigger();

        Assert.Equal("AB", _calls);
    }

    [Fact]
    public void ChangesDuringATriggerCountFromTheNext()
    {
        _channel.AddEventListener(() =>
        {
            _channel.RemoveEventListener(A);
            _channel.AddEventListener(B);
        });
        _channel.AddEventListener(A);

        // The running trigger still calls A, already removed, and not B, just added. The second
        // calls B once although its own pass adds B again.
        _channel.Trigger();
        Assert.Equal("A", _calls);
        _channel.Trigger();
        Assert.Equal("AB", _calls);
    }

    [Fact]
    public void AThrowingListenerEndsTheTrigger()
    {
        _channel.AddEventListener(A);
        _channel.AddEventListener(() => throw new InvalidOperationException());
        _channel.AddEventListener(B);

        Assert.Throws<InvalidOperationException>(_channel.Trigger);
        Assert.Equal("A", _calls);
    }

    [Fact]
    public void AListenerComponentRespondsOnlyWhileEnabled()
    {
        var listener = new SceneObject("Listener").AddComponent<GameEventListener>();
        listener.engineEvent.AddListener(A);
        // Disabled before the channel is assigned, so the loop's first enabling is what subscribes
        // it. "AA" also shows that enabling it again doesn't register it twice.
        listener.Enabled = false;
        listener.gameEvent = _channel;

        foreach (bool enabled in new[] { true, false, true })
        {
            listener.Enabled = enabled;
            _channel.Trigger();
        }

        Assert.Equal("AA", _calls);
    }

    [Fact]
    public void ATypedListenerForwardsThePayload()
    {
        var listener = new SceneObject("Listener").AddComponent<PairListener>();
        listener.EngineEvent.AddListener((text, number) => _calls += text + number);

        listener.GameEvent.Trigger("x", 1);
        listener.Enabled = false;
        listener.GameEvent.Trigger("y", 2);

        Assert.Equal("x1", _calls);
    }

    private void A() => _calls += "A";

    private void B() => _calls += "B";

    private sealed class PairListener : GameEventListener<string, int>
    {
        /// <summary>
        /// The initialiser makes one channel per component; an expression body would create another
        /// on each access, and the trigger would miss the listener.
        /// </summary>
        public override GameEvent<string, int> GameEvent { get; } = DataAsset.Create<GameEvent<string, int>>();

        public override EngineEvent<string, int> EngineEvent { get; } = new();
    }
}
