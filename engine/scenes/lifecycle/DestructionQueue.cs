namespace Airlift.Engine;

/// <summary>The objects that wait to be destroyed at the end of a frame.</summary>
internal sealed class DestructionQueue
{
    private readonly List<(EngineObject Target, double DueTime)> _waiting = [];

    public void Add(EngineObject target, double dueTime) => _waiting.Add((target, dueTime));

    /// <summary>What the last callbacks of one object destroy goes in the same run.</summary>
    public void Run(double now)
    {
        int kept = 0;
        for (int i = 0; i < _waiting.Count; i++)
        {
            var entry = _waiting[i];
            if (entry.Target.IsDestroyed)
                continue;

            if (entry.DueTime <= now + FrameClock.Tolerance)
                entry.Target.DestroyNow();
            else
                _waiting[kept++] = entry;
        }

        _waiting.RemoveRange(kept, _waiting.Count - kept);
    }
}
