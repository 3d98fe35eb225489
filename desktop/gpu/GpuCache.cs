namespace Airlift.Desktop;

/// <summary>Makes a resource on the graphics card on first use, and frees it when it has gone unused.</summary>
internal sealed class GpuCache<TKey, TResource>(Func<TKey, TResource> create) : IDisposable
    where TKey : notnull
    where TResource : IDisposable
{
    private const int IdleFrames = 120;

    private readonly Dictionary<TKey, Entry> _entries = [];
    private int _frame;

    /// <summary>Picks the resources that could not be made again, which stay until their owner is destroyed.</summary>
    public Predicate<TKey>? IsIrreplaceable { get; init; }

    public int Count => _entries.Count;

    public TResource this[TKey key]
    {
        get
        {
            if (!_entries.TryGetValue(key, out var entry))
                _entries.Add(key, entry = new Entry(create(key)));

            entry.LastUsed = _frame;
            return entry.Resource;
        }
    }

    public void Free(TKey key)
    {
        if (_entries.Remove(key, out var entry))
            entry.Resource.Dispose();
    }

    public void EndFrame()
    {
        foreach (var (key, entry) in _entries)
        {
            bool isIdle = _frame - entry.LastUsed > IdleFrames && IsIrreplaceable?.Invoke(key) != true;
            if (isIdle || key is EngineObject { IsDestroyed: true })
                Free(key);
        }

        _frame++;
    }

    public void Dispose()
    {
        foreach (var key in _entries.Keys)
            Free(key);
    }

    private sealed class Entry(TResource resource)
    {
        public readonly TResource Resource = resource;
        public int LastUsed;
    }
}
