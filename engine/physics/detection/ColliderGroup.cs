using System.Runtime.InteropServices;

namespace Airlift.Engine;

/// <summary>
/// The solids or the triggers of one layer, sorted along Z, the way in which levels are long. A group that nobody
/// searches is never measured, so its colliders cost nothing however much they move.
/// </summary>
internal sealed class ColliderGroup
{
    private readonly List<Entry> _entries = [];
    private long _measuredRound = -1;

    public int Count => _entries.Count;

    public void Add(Collider collider)
    {
        (collider.Group, collider.Slot) = (this, _entries.Count);
        _entries.Add(new Entry { Collider = collider });
    }

    public void Remove(Collider collider)
    {
        var last = _entries[^1];
        _entries[collider.Slot] = last;
        last.Collider.Slot = collider.Slot;
        _entries.RemoveAt(_entries.Count - 1);
        collider.Group = null;
    }

    /// <summary>Adds the colliders whose bounds reach into an extent. They are measured once in each round.</summary>
    public void Find(in Extent extent, long round, List<Collider> found)
    {
        Span<Entry> entries = CollectionsMarshal.AsSpan(_entries);
        if (_measuredRound != round)
            MeasureAndSort(entries);
        _measuredRound = round;

        for (int i = FirstReaching(entries, extent.Min.Z); i < entries.Length; i++)
        {
            if (entries[i].Extent.Min.Z > extent.Max.Z)
                break;
            if (entries[i].Extent.Overlaps(extent))
                found.Add(entries[i].Collider);
        }
    }

    // An insertion sort, because the order hardly changes from one step to the next.
    private static void MeasureAndSort(Span<Entry> entries)
    {
        for (int i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            entry.Collider.Measure();
            entry.Extent = entry.Collider.Extent;

            int slot = i;
            for (; slot > 0 && entries[slot - 1].Extent.Min.Z > entry.Extent.Min.Z; slot--)
                entries[slot] = entries[slot - 1];
            entries[slot] = entry;
        }

        float farthest = float.NegativeInfinity;
        for (int i = 0; i < entries.Length; i++)
        {
            farthest = float.MaxNumber(farthest, entries[i].Extent.Max.Z);
            entries[i].FarthestSoFar = farthest;
            entries[i].Collider.Slot = i;
        }
    }

    private static int FirstReaching(Span<Entry> entries, float z)
    {
        int low = 0;
        for (int high = entries.Length; low < high;)
        {
            int middle = (low + high) / 2;
            if (entries[middle].FarthestSoFar < z)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    private struct Entry
    {
        public Collider Collider;
        public Extent Extent;
        public float FarthestSoFar;
    }
}
