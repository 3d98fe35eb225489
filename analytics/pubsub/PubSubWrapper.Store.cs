namespace Airlift.Analytics;

// The retry store, and how it is persisted.
public sealed partial class PubSubWrapper
{
    private const string DataStoreKey = "FailedMessagesDataStore";

    // The queue list is replaced when it is trimmed, so the lock is an object of its own.
    private readonly Lock queueLock = new();
    private readonly uint maxBatchesToKeep;
    private readonly uint batchesToDeleteAtLimit;

    /// <summary>Batches on their way. They are persisted with the queue: the run may end before the answer.</summary>
    private readonly List<FailedMessage> _inFlight = [];

    /// <summary>The store is to be persisted once the last batch on its way has been answered.</summary>
    private bool _isSaveDue;

    internal FailedMessagesDataStore Store => field ??= GetDataStore();

    public void SaveDataStoreState()
    {
        if (!_settings.IsComplete)
            return;

        _isSaveDue = _inFlight.Count > 0;
        lock (queueLock)
        {
            DataCache.SetObject(DataStoreKey, new FailedMessagesDataStore
            {
                queue = [.. _inFlight, .. Store.queue],
                latestUserProp = Store.latestUserProp,
            });
        }
    }

    /// <param name="flushing">Persists the store at once.</param>
    internal void SaveMessage(string urlEndpoint, string dataString, string batchId, bool flushing)
    {
        if (!_settings.IsPubSubRoute(urlEndpoint))
            return;

        if (!HandledForUserPropFailure(urlEndpoint, dataString, batchId))
        {
            lock (queueLock)
            {
                Store.queue.Add(new FailedMessage(urlEndpoint, dataString, batchId));
                DeleteOldestItemsIfNeeded();
            }
        }

        if (flushing)
            SaveDataStoreState();
    }

    private static FailedMessagesDataStore GetDataStore()
    {
        var store = DataCache.GetObject<FailedMessagesDataStore>(DataStoreKey) ?? new();

        // The service would refuse an empty record for ever, and each refusal stops a replay.
        store.queue = store.queue?.FindAll(message => message?.IsEmpty() == false) ?? [];
        return store;
    }

    /// <summary>A snapshot holds every property, so only the latest is worth keeping.</summary>
    private bool HandledForUserPropFailure(string urlEndpoint, string dataString, string batchId)
    {
        if (urlEndpoint != _settings.UserPropertyRoute)
            return false;

        var slot = Store.latestUserProp ??= new FailedMessage(urlEndpoint, dataString, batchId);
        if (slot.dataString != dataString)
        {
            slot.dataString = dataString;
            slot.ownRetryCount = 0;
        }

        slot.endPoint = urlEndpoint;
        slot.batchId = batchId;
        slot.ownRetryCount++;
        slot.queueRetryCount++;
        return true;
    }

    private void DeleteOldestItemsIfNeeded()
    {
        if (Store.queue.Count >= maxBatchesToKeep && hasFocus)
            Store.queue = [.. Store.queue.OrderBy(message => message.creationTs).Skip((int)batchesToDeleteAtLimit)];
    }

    /// <summary>Keeps the message safe while it is posted, and hands it on unless it arrives.</summary>
    private async Task<bool> Deliver(FailedMessage message, Func<Task<bool>> post, Action onFailure)
    {
        // A lost snapshot does no harm, since every run starts by publishing a newer one.
        if (message.endPoint != _settings.UserPropertyRoute)
            _inFlight.Add(message);

        bool isDelivered = false;
        try
        {
            return isDelivered = await post();
        }
        finally
        {
            _inFlight.Remove(message);
            if (!isDelivered)
                onFailure();

            // Otherwise the next run would send again what has been delivered since the last save.
            if (_isSaveDue && _inFlight.Count == 0)
                SaveDataStoreState();
        }
    }
}
