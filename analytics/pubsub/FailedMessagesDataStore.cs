namespace Airlift.Analytics;

/// <summary>Tells that a message from the retry store has been delivered at last.</summary>
public delegate void FailedMessageBatchSent(bool isUserProperty, string batchId, int ownRetries, int cumulatedRetries);

/// <summary>The retry store: every undelivered batch of events, and the latest undelivered snapshot.</summary>
public sealed class FailedMessagesDataStore
{
    public List<FailedMessage> queue = [];
    public FailedMessage? latestUserProp;
}
