using System.Collections;

namespace Airlift.Analytics;

// Sending the retry store again, after a publish has shown that the service can be reached.
public sealed partial class PubSubWrapper
{
    private bool processingQueue;
    private bool _isRetryingUserProperties;

    public event FailedMessageBatchSent? FailedBatchSent;

    private FailedMessage UnqueueFirstElem(List<FailedMessage> queue)
    {
        lock (queueLock)
        {
            var first = queue[0];
            queue.RemoveAt(0);
            return first;
        }
    }

    private IEnumerator ProcessFailedMessagesQueue()
    {
        if (!hasFocus || processingQueue)
            yield break;

        processingQueue = true;
        RetryUserProperties().HandleBackgroundException();
        while (processingQueue && Store.queue.Count > 0 && hasFocus)
        {
            ProcessFailedMessage().HandleBackgroundException();
            yield return null;
            yield return null;
        }

        processingQueue = false;

        // Every answer starts another replay, so saving here would write a long backlog out once per batch.
        if (_inFlight.Count > 0)
            _isSaveDue = true;
        else
            SaveDataStoreState();
    }

    private async Task ProcessFailedMessage()
    {
        var message = UnqueueFirstElem(Store.queue);
        if (await Deliver(message, () => PushMessage(message.dataString!, message.endPoint!), () => Requeue(message)))
            FailedBatchSent?.Invoke(false, message.batchId!, message.ownRetryCount, message.queueRetryCount);
    }

    private void Requeue(FailedMessage message)
    {
        processingQueue = false;
        message.ownRetryCount++;
        lock (queueLock)
        {
            Store.queue.Add(message);
            foreach (var waiting in Store.queue)
                waiting.queueRetryCount++;
        }
    }

    private async Task RetryUserProperties()
    {
        if (_isRetryingUserProperties)
            return;

        if (Store.latestUserProp is not { } slot || slot.IsEmpty())
        {
            Store.latestUserProp = null;
            return;
        }

        // A newer snapshot may take the slot while this one is on its way.
        var sent = (slot.dataString, slot.batchId, slot.ownRetryCount, slot.queueRetryCount);
        _isRetryingUserProperties = true;
        try
        {
            if (!await PushMessage(sent.dataString!, slot.endPoint!))
            {
                slot.ownRetryCount++;
                slot.queueRetryCount++;
                return;
            }
        }
        finally
        {
            _isRetryingUserProperties = false;
        }

        if (slot.dataString == sent.dataString)
            Store.latestUserProp = null;
        FailedBatchSent?.Invoke(true, sent.batchId!, sent.ownRetryCount, sent.queueRetryCount);
    }
}
