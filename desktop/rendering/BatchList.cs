/*
 * Collects instances into pooled batches and hands them out sorted by order. With merging,
 * instances of equal key share a batch; without it each gets its own, so that they sort singly.
 */
using System.Runtime.InteropServices;

namespace Airlift.Desktop;

/// <summary>The draws of one pass. Its batches are reused from frame to frame.</summary>
internal sealed class BatchList(bool merges)
{
    private readonly List<Batch> _batches = [];
    private readonly Dictionary<BatchKey, Batch> _byKey = [];
    private int _count;

    private Span<Batch> Used => CollectionsMarshal.AsSpan(_batches)[.._count];

    public void Add(in BatchKey key, in Instance instance, float order = 0)
    {
        if (!_byKey.TryGetValue(key, out var batch))
        {
            if (_count == _batches.Count)
                _batches.Add(new Batch());

            batch = _batches[_count++];
            batch.Reset(key);
            if (merges)
                _byKey.Add(key, batch);
        }

        batch.Add(instance, order);
    }

    public ReadOnlySpan<Batch> Sorted()
    {
        Used.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        return Used;
    }

    public void Clear()
    {
        // Resetting drops the references to meshes and materials, and has to come before the count
        // is zeroed, because Used is cut to that count.
        foreach (var batch in Used)
            batch.Reset(default);
        _byKey.Clear();
        _count = 0;
    }
}
