using System.Net.Http.Headers;

namespace Airlift.Analytics;

/// <summary>
/// Publishes the own client's batches and snapshots to the cloud pub/sub service. What cannot be delivered is kept
/// across runs and sent again, so a message arrives at least once. Main thread only.
/// </summary>
public sealed partial class PubSubWrapper
{
    private readonly PubSubSettings _settings = PubSubSettings.Instance;

    /// <summary>The publishes that came before the first token attempt had ended.</summary>
    private readonly List<FailedMessage> preTokenEvents = [];

    private bool hasFocus = true;

    private PubSubWrapper(uint maxBatchesToKeep, uint batchesToDeleteAtLimit)
    {
        this.maxBatchesToKeep = maxBatchesToKeep;
        this.batchesToDeleteAtLimit = batchesToDeleteAtLimit;
        fetchTokenBackOff = new ExponentialBackOff(_ => StartTokenFetch(), TokenRetrySeconds, multiplicator: 1);
    }

    public static bool IsReady => Run.instance is not null;

    public static PubSubWrapper Instance => Run.instance
        ?? throw new InvalidOperationException(
            "You must call PubSubWrapper.Init() before using its other static methods");

    private static State Run => PerRun<State>.Value;

    private static bool IsOffline => Device.Reachability == Reachability.NotReachable;

    /// <summary>Creates the publisher. Later calls change nothing.</summary>
    public static void Init(uint maxBatchesToKeep, uint batchAmountDelete)
    {
        if (IsReady)
            return;

        var publisher = Run.instance = new PubSubWrapper(maxBatchesToKeep, batchAmountDelete);
        if (publisher._settings.IsComplete)
            publisher.Setup().HandleBackgroundException();
        else
            EngineLog.Info("[PubSubWrapper] Publishing is switched off: PubSubSettings is not filled in.");
    }

    /// <param name="flushing">The game may be about to end, so the batch is stored instead of posted.</param>
    public static void SendEvents(
        IReadOnlyList<BatchedEvent> events, string batchId, bool flushing, string? debugLogs = null) =>
        Instance.Publish(events.Select(AttributesOf), Instance._settings.EventRoute, batchId, debugLogs, flushing);

    public static void SetUserProperty(
        Dictionary<string, object?> properties, string batchId, string? debugLogs = null) =>
        Instance.Publish([properties], Instance._settings.UserPropertyRoute, batchId, debugLogs, flushing: false);

    /// <summary>Posts the message, holds it back until the first token attempt has ended, or stores it.</summary>
    internal async Task PreparePushMessage(
        string dataString, string route, string batchId, string? debugLogs, bool flushing)
    {
        if (!triedToGetTokenOnce && _settings.IsPubSubRoute(route))
        {
            preTokenEvents.Add(new FailedMessage(route, dataString, batchId));

            // The client flushes after our own focus handler has run, and there may be no later chance to store.
            if (!hasFocus)
                FlushPreTokenList();
            return;
        }

        if (string.IsNullOrEmpty(accessToken))
        {
            SaveMessage(route, dataString, batchId, flushing || !hasFocus);
            if (!retrievingToken)
                StartTokenFetch();
            return;
        }

        if (flushing)
        {
            SaveMessage(route, dataString, batchId, flushing: true);
            return;
        }

        await Deliver(
            new FailedMessage(route, dataString, batchId), RenewAndPush,
            onFailure: () => SaveMessage(route, dataString, batchId, flushing: !hasFocus));

        async Task<bool> RenewAndPush()
        {
            if (tokenExpiracy <= UnixTime.Seconds + RenewalMarginSeconds)
                await RetrieveToken();
            return await PushMessage(dataString, route, debugLogs);
        }
    }

    /// <summary>Posts one body. A success shows that the service is up, and so starts a replay of the store.</summary>
    internal async Task<bool> PushMessage(string dataString, string urlEndpoint, string? debugLogs = null)
    {
        if (IsOffline)
            return false;

        var headers = HttpClientManager.RequestHeaders;
        headers.Authorization = new AuthenticationHeaderValue("Bearer", accessToken);
        using var response = await HttpClientManager.Instance.PostJsonAsync(urlEndpoint, dataString, headers);
        if (response is not { IsSuccessStatusCode: true })
            return false;

        if (hasFocus && !processingQueue)
            MainThreadExecutor.ExecuteRoutine(ProcessFailedMessagesQueue());
        return true;
    }

    private static IEnumerable<KeyValuePair<string, object?>> AttributesOf(BatchedEvent batched) =>
        [new(Keys.EVENT_NAME, batched.Name), new(Keys.EVENT_VALUE, batched.Value), .. batched.Parameters];

    private async Task Setup()
    {
        MainThreadExecutor.ExecuteOnEachApplicationFocus(OnFocusChanged);
        await RetrieveToken();
        triedToGetTokenOnce = true;
        FlushPreTokenList();
    }

    private void OnFocusChanged(bool focus)
    {
        hasFocus = focus;
        if (!focus)
            FlushPreTokenList();
    }

    private void Publish(
        IEnumerable<IEnumerable<KeyValuePair<string, object?>>> messages,
        string route, string batchId, string? debugLogs, bool flushing)
    {
        if (!_settings.IsComplete)
            return;

        var list = new JSONArray();
        foreach (var message in messages)
        {
            var attributes = new JSONObject();
            foreach (var (key, value) in message)
                attributes[key] = value.ToStringInvariantCulture();
            list.Add(new JSONObject { { "attributes", attributes } });
        }

        string body = new JSONObject { { "messages", list } }.ToString();
        PreparePushMessage(body, route, batchId, debugLogs, flushing).HandleBackgroundException();
    }

    private void FlushPreTokenList()
    {
        if (preTokenEvents.Count == 0)
            return;

        FailedMessage[] waiting = [.. preTokenEvents];
        preTokenEvents.Clear();
        if (!hasFocus || !triedToGetTokenOnce)
        {
            lock (queueLock)
                Store.queue.AddRange(waiting);
            SaveDataStoreState();
            return;
        }

        foreach (var message in waiting)
        {
            PreparePushMessage(message.dataString!, message.endPoint!, message.batchId!, null, flushing: false)
                .HandleBackgroundException();
        }
    }

    private sealed class State
    {
        public PubSubWrapper? instance;
    }
}
