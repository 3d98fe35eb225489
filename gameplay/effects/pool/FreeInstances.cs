namespace Fenwix.Zestra.Pool;

/// <summary>
/// The free instances of one template, the first made on top. A pool of thousands lends and takes back each of them
/// in a few steps, where a walk past all those on loan took as many as there were.
/// </summary>
internal sealed class FreeInstances
{
    // A binary heap by the order in which the instances were made; each knows its slot, so that one lent by another
    // road leaves it without a search.
    private readonly List<PoolableObject> _heap = [];

    /// <summary>The first made of the free instances; null when none is free.</summary>
    public PoolableObject? Oldest => _heap.Count > 0 ? _heap[0] : null;

    public void Add(PoolableObject instance)
    {
        if (instance.FreeSlot >= 0)
            return;

        _heap.Add(instance);
        SiftUp(instance, _heap.Count - 1);
    }

    public void Remove(PoolableObject instance)
    {
        int slot = instance.FreeSlot;
        if (slot < 0)
            return;

        instance.FreeSlot = -1;
        var last = _heap[^1];
        _heap.RemoveAt(_heap.Count - 1);
        if (ReferenceEquals(last, instance))
            return;

        // The last one takes the gap, and moves whichever way its order sends it.
        if (slot > 0 && last.MadeOrder < _heap[(slot - 1) / 2].MadeOrder)
            SiftUp(last, slot);
        else
            SiftDown(last, slot);
    }

    /// <summary>Forgets every instance, which no longer finds its way back here.</summary>
    public void Clear()
    {
        foreach (var instance in _heap)
            instance.FreeSlot = -1;
        _heap.Clear();
    }

    private void SiftUp(PoolableObject instance, int slot)
    {
        while (slot > 0)
        {
            int parent = (slot - 1) / 2;
            if (_heap[parent].MadeOrder <= instance.MadeOrder)
                break;

            Place(_heap[parent], slot);
            slot = parent;
        }

        Place(instance, slot);
    }

    private void SiftDown(PoolableObject instance, int slot)
    {
        while (true)
        {
            int child = 2 * slot + 1;
            if (child >= _heap.Count)
                break;
            if (child + 1 < _heap.Count && _heap[child + 1].MadeOrder < _heap[child].MadeOrder)
                child++;
            if (instance.MadeOrder <= _heap[child].MadeOrder)
                break;

            Place(_heap[child], slot);
            slot = child;
        }

        Place(instance, slot);
    }

    private void Place(PoolableObject instance, int slot)
    {
        _heap[slot] = instance;
        instance.FreeSlot = slot;
    }
}
