using System.Collections.Concurrent;

namespace Airlift.Engine;

/// <summary>Brings an <c>await</c> that began on the main thread back to it.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Work posted meanwhile waits for the next call, so work that posts itself cannot hang a frame.</summary>
    public void Pump()
    {
        for (int left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
            Guard.Run(static work => work.Callback(work.State), work);
    }
}
