namespace Airlift.Analytics;

/// <summary>The own client, delivering through the cloud pub/sub publisher.</summary>
public sealed class GoogleFenalytics : FenalyticsClient
{
    private const string SUCCEEDED_BATCH_ID = "succeeded_batch_id";
    private const string BATCH_RETRIES = "batch_retries";
    private const string QUEUE_EVENTS_RETRIES = "queue_retries";
    private const string CUMUL_PROP_RETRIES = "batch_cumulated_retries";
    private const int LocationRetrySeconds = 60;

    private int lastLocationFetchTimestamp;
    private bool initializing;

    public override bool IsReady => PubSubWrapper.IsReady;

    public override string Name => ProvidersNaming.G_FENALYTICS;

    protected override string DATASTORE_TOTAL_PLAYTIME => Name + "TotalPlaytime";

    protected override string DATASTORE_USER_PROP => Name + "UserProps";

    public override void Init(AnalyticsConfigTemplate? config)
    {
        if (isReady || initializing)
            return;

        initializing = true;
        if (config is not GoogleFenalyticsConfig settings)
        {
            WarningAboutNullConfig();
            return;
        }

        settings.ClampValues();
        PubSubWrapper.Init(settings.maxBatchesToKeep, settings.batchesToDeleteAtLimit);
        batchInterval = settings.batchingIntervalInSec;
        base.Init(config);

        lastLocationFetchTimestamp = GetCurrentUtcTimestampInSeconds();
        debugLogEvents = settings.debugLogEvents;
        PubSubWrapper.Instance.FailedBatchSent += SendEventForRetryBatchSucceed;
        isReady = true;
        initializing = false;
        FlushInitCallBacks();
    }

    public override void FlushBatching()
    {
        base.FlushBatching();
        PubSubWrapper.Instance.SaveDataStoreState();
    }

    protected override void SendFinalEvents(List<BatchedEvent> events, string batchId, bool flushing) =>
        PubSubWrapper.SendEvents(events, batchId, flushing);

    protected override void SendAllUserProperties(Dictionary<string, object?> properties, string batchId) =>
        PubSubWrapper.SetUserProperty(properties, batchId);

    private void SendEventForRetryBatchSucceed(bool isUserProp, string batchId, int ownRetries, int cumulatedRetries)
    {
        // The network is back, so a lookup that failed along with the batch may work now.
        int now = GetCurrentUtcTimestampInSeconds();
        if (now - lastLocationFetchTimestamp > LocationRetrySeconds && !fetchedLocation)
        {
            GetLocationData().HandleBackgroundException();
            lastLocationFetchTimestamp = now;
        }

        analyticsCenter.SendEvent(
            isUserProp ? "user_property_retry_succeed" : "user_event_batch_retry_succeed", [Name], 1,
            new()
            {
                [SUCCEEDED_BATCH_ID] = batchId,
                [BATCH_RETRIES] = ownRetries,
                [isUserProp ? CUMUL_PROP_RETRIES : QUEUE_EVENTS_RETRIES] = cumulatedRetries,
            });
    }
}
