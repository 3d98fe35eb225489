namespace Airlift.Analytics.Tests.PubSub;

/// <summary>The publisher on its own, in front of a real back-end.</summary>
public abstract class PublisherTest : IDisposable
{
    protected PublisherTest() => BackEnd.Serve(Host);

    protected static FailedMessagesDataStore Store => PubSubWrapper.Instance.Store;

    protected static IEnumerable<string?> Queued => Store.queue.Select(message => message.batchId);

    protected AnalyticsBackEnd BackEnd { get; } = new();

    protected AnalyticsHost Host { get; } = new();

    /// <summary>What the publisher has reported as delivered from its store.</summary>
    protected List<(bool IsSnapshot, string BatchId, int OwnRetries, int QueueRetries)> Replayed { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        BackEnd.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Publishes a batch of one event, which lends its name to the batch.</summary>
    protected static void Send(string name, bool flushing = false) =>
        PubSubWrapper.SendEvents([new BatchedEvent(name, 0.5f, [])], name, flushing);

    protected static void SendSnapshot(string state) =>
        PubSubWrapper.SetUserProperty(new() { ["state"] = state }, state);

    protected void Start(uint keep = 100, uint delete = 10)
    {
        PubSubWrapper.Init(keep, delete);
        PubSubWrapper.Instance.FailedBatchSent += (isSnapshot, id, own, queue) =>
            Replayed.Add((isSnapshot, id, own, queue));
    }

    /// <summary>Starts, and waits until the publisher has a token and nothing left to do.</summary>
    protected void StartAndSettle(uint keep = 100, uint delete = 10)
    {
        Start(keep, delete);
        Send("first");

        // The replay that follows a delivery ends by persisting the store.
        Host.PumpUntil(() => Preferences.HasKey("FailedMessagesDataStore"));
    }

    protected void WaitFor(string eventName) => Host.PumpUntil(() => BackEnd.EventNames.Contains(eventName));
}
