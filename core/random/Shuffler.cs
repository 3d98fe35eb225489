using System.Collections;

namespace Fenwix.Tools.Extensions;

/// <summary>A shuffle bag. The item that ends a cycle sits out the next, so it never comes twice in a row.</summary>
public sealed class Shuffler<T>(IEnumerable<T> allItems, Random? random = null) : IEnumerable
{
    private readonly List<T> allItems = [.. allItems];
    private readonly List<T> pool = [];
    private Random random = random ?? Chance.NewGenerator();
    private T? last;

    // The default value cannot stand for "none": 0 is a perfectly good item.
    private bool hasLast;

    public Shuffler(Random? random = null) : this([], random)
    {
    }

    /// <summary>How many items are left in this cycle.</summary>
    public int PoolCount => pool.Count;

    public T GetNext(Random? rng = null)
    {
        if (IsPoolEmpty())
            PopulatePool();
        return PopRandomElement(rng);
    }

    public T PopRandomElement(Random? rng = null)
    {
        if (IsPoolEmpty())
            throw new ArgumentException("List of elements is empty !");

        int index = (rng ?? random).Next(pool.Count);
        var item = pool[index];
        pool.RemoveAt(index);
        if (IsPoolEmpty())
            (last, hasLast) = (item, true);
        return item;
    }

    public void PopulatePool()
    {
        pool.Clear();
        pool.AddRange(allItems);
        if (pool.Count > 1)
            RemoveLastFromPool();
    }

    public void RemoveLastFromPool()
    {
        if (hasLast)
            pool.Remove(last!);
        (last, hasLast) = (default, false);
    }

    public bool IsPoolEmpty() => pool.Count == 0;

    public void SetRandom(Random? r) => random = r ?? random;

    /// <summary>Adds an item for good, from the next cycle on.</summary>
    public void Add(T element) => allItems.Add(element);

    /// <summary>Adds items to this cycle only.</summary>
    public void AddRange(IEnumerable<T> values) => pool.AddRange(values);

    public IReadOnlyList<T> GetAllPossibleValues() => allItems.AsReadOnly();

    /// <summary>Draws the rest of this cycle, or all of the next one when this one is over.</summary>
    public IEnumerator GetEnumerator()
    {
        if (IsPoolEmpty())
            PopulatePool();
        while (!IsPoolEmpty())
            yield return PopRandomElement();
    }
}
