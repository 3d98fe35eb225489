namespace Airlift.Analytics;

/// <summary>Parks calls until something is ready, then lets them go on in order of arrival. Main thread only.</summary>
internal sealed class ProviderInitQueue(Func<bool> isReady, int pollMilliseconds)
{
    private const int PaceMilliseconds = 1;

    private readonly Queue<TaskCompletionSource> _initWaitQueue = new();
    private bool _waitingForInit;

    /// <summary>Already complete when nothing stands in the way, so that the caller goes on without a break.</summary>
    public Task WaitForTurn()
    {
        // Out of focus no frame runs, and none may ever run again, so what is parked cannot wait to be paced.
        bool isUrgent = !GameHost.Current.HasFocus;
        while (isUrgent && isReady() && _initWaitQueue.TryDequeue(out var earlier))
            earlier.SetResult();

        if ((isUrgent || !_waitingForInit) && isReady())
            return Task.CompletedTask;

        var parked = new TaskCompletionSource();
        _initWaitQueue.Enqueue(parked);
        if (!_waitingForInit)
            WaitInit().HandleBackgroundException();
        return parked.Task;
    }

    private static Task Delay(int milliseconds) => Clock.Delay(TimeSpan.FromMilliseconds(milliseconds));

    private async Task WaitInit()
    {
        _waitingForInit = true;
        while (_initWaitQueue.Count > 0)
        {
            // Asked before every release, because the hub may be reset halfway through the queue.
            bool canRelease = isReady();
            if (canRelease)
                _initWaitQueue.Dequeue().SetResult();
            await Delay(canRelease ? PaceMilliseconds : pollMilliseconds);
        }

        _waitingForInit = false;
    }
}
