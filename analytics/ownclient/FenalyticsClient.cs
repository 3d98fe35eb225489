namespace Airlift.Analytics;

/// <summary>
/// The provider of the maker's own back-end. It gives events their context, gathers them into batches and keeps the
/// user's properties; a subclass carries both away. Main thread only.
/// </summary>
public abstract partial class FenalyticsClient : IAnalyticsProvider
{
    private const string CustomPrefix = "custom_";

    /// <summary>The back-end knows the game under this platform, whatever it runs on.</summary>
    private const string PlatformName = "android";

    protected bool isReady;
    protected uint batchInterval = 5;
    protected bool debugLogEvents;

    // The list is swapped for a new one at every batch, so the lock has to be an object of its own.
    private readonly Lock eventsLock = new();
    private List<BatchedEvent> eventsList = [];
    private bool isBatching;

    /// <summary>Fetched on need: focus may be lost while the services are still starting.</summary>
    protected AnalyticsCenter analyticsCenter => field ??= AnalyticsCenter.Registered;

    protected abstract string DATASTORE_TOTAL_PLAYTIME { get; }

    protected abstract string DATASTORE_USER_PROP { get; }

    public override void Init(AnalyticsConfigTemplate? config)
    {
        if (isReady)
            return;

        MainThreadExecutor.ExecuteOnEachApplicationFocus(OnAppFocusChanged);
        configuration = config;

        // The record comes first: loading it migrates the two values below out of an old store.
        RetrieveCommonDataStore();
        totalPlayTime = DataCache.GetFloat(DATASTORE_TOTAL_PLAYTIME);
        userProps = DataCache.GetDictionary<string, string?>(DATASTORE_USER_PROP) ?? [];
        SaveDataStoreState();
        WhenServicesAreReady(OnServicesManagerInitialized);
    }

    /// <summary>Hands over the pending events without waiting for the timer, and saves the client's state.</summary>
    public virtual void FlushBatching()
    {
        if (!isBatching)
        {
            SaveDataStoreState();
            return;
        }

        lock (eventsLock)
        {
            if (debugLogEvents)
                EngineLog.Info($"{Name} - FlushBatching: sending {eventsList.Count} events");
            SendBatch(isFlushing: true);
        }
    }

    protected abstract void SendFinalEvents(List<BatchedEvent> events, string batchId, bool flushing);

    protected abstract void SendAllUserProperties(Dictionary<string, object?> properties, string batchId);

    private static string NewId() => Guid.NewGuid().ToString("N");

    private static void RemoveNullValues(Dictionary<string, object?> map)
    {
        foreach (var (key, value) in map)
        {
            if (value is null)
                map.Remove(key);
        }
    }

    private static void WhenServicesAreReady(Action action)
    {
        if (ServicesManager.Instance is { IsInitialized: true })
            action();
        else
            ServicesManagerEvents.OnServicesInitialized += action;
    }

    private void AddToBatch(BatchedEvent batched)
    {
        lock (eventsLock)
            eventsList.Add(batched);
        if (!isBatching)
            BatchEvents().HandleBackgroundException();

        // An answer from the network can still raise an event while the game quits.
        if (_hasFlushedForAbsence)
            FlushBatching();
    }

    private async Task BatchEvents()
    {
        isBatching = true;
        await Clock.Delay(TimeSpan.FromSeconds(batchInterval));

        // A flush may have taken the events meanwhile.
        lock (eventsLock)
        {
            if (eventsList.Count > 0)
                SendBatch(isFlushing: false);
        }
    }

    private void SendBatch(bool isFlushing)
    {
        var batch = eventsList;
        eventsList = [];
        isBatching = false;

        if (batch.Count > 0)
        {
            string batchId = NewId();
            foreach (var batched in batch)
                batched.Parameters[Keys.BATCH_ID] = batchId;
            SendFinalEvents(batch, batchId, isFlushing);
        }

        if (isFlushing)
            PublishUserProperties();
        SaveDataStoreState();
    }

    private void SaveDataStoreState()
    {
        DataCache.SetFloat(DATASTORE_TOTAL_PLAYTIME, GetTotalPlayTime());
        DataCache.SetDictionary(DATASTORE_USER_PROP, userProps);
        DataCache.SetObject(COMMON_DATASTORE, Record);
    }
}
