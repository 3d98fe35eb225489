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
        if (!_waitingForInit && isReady())
            return Task.CompletedTask;

        var parked = new TaskCompletionSource();
        _initWaitQueue.Enqueue(parked);
        if (!_waitingForInit)
            Release().HandleBackgroundException();
        return parked.Task;
    }

    private static Task Delay(int milliseconds) =>
        Task.Delay(TimeSpan.FromMilliseconds(milliseconds), GameHost.Current.Options.TimeProvider);

    private async Task Release()
    {
        _waitingForInit = true;
        while (_initWaitQueue.Count > 0)
        {
            // Asked before every release, because the hub may be reset halfway through the queue.
            while (!isReady())
                await Delay(pollMilliseconds);

            _initWaitQueue.Dequeue().SetResult();
            await Delay(PaceMilliseconds);
        }

        _waitingForInit = false;
    }
}
