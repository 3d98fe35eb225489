using System.Collections;

namespace Fenwix.Tools.Extensions;

/// <summary>Picks items in proportion to their weights, which need not add up to 1.</summary>
public sealed class WeightedRandomizer<T> : IEnumerable
{
    [Authored] private List<Entry> pool = [];

    public WeightedRandomizer()
    {
    }

    public WeightedRandomizer(double weight, T item) => Add(weight, item);

    public WeightedRandomizer(Entry entry) => Add(entry);

    public void Add(double weight, T item) => Add(new Entry(weight, item));

    public void Add(Entry entry) => pool.Add(entry);

    public void AddRange(IEnumerable<Entry> entries) => pool.AddRange(entries);

    public float GetWeightsSum() => (float)pool.Sum(entry => entry.Weight);

    public void Normalize()
    {
        float sum = GetWeightsSum();
        foreach (var entry in pool)
            entry.Weight /= sum;
    }

    public double RandomDice(Random? rng) =>
        rng is null ? Chance.Range(0, GetWeightsSum()) : rng.NextDouble() * GetWeightsSum();

    public T RandomElement(Random? rng = null)
    {
        if (pool.Count == 0)
            throw new InvalidOperationException("Cannot call next on a empty pool !");

        double dice = RandomDice(rng);
        Entry? pick = null;
        foreach (var entry in pool)
        {
            // A dice equal to the sum passes every entry and so stays with the last that can be picked.
            if (entry.Weight > 0)
                pick = entry;
            if (entry.Weight > 0 && dice < entry.Weight)
                break;
            dice -= entry.Weight;
        }

        return pick is null ? throw new InvalidOperationException("This code is unreachable") : pick.Item;
    }

    /// <summary>Enumerates the entries, not the items.</summary>
    public IEnumerator GetEnumerator() => pool.GetEnumerator();

    /// <summary>An item and its weight. A weight of 0 or less is never picked.</summary>
    [Authored]
    public sealed class Entry(double weight, T item)
    {
        public double Weight = weight;
        public T Item = item;

        public Entry() : this(0, default!)
        {
        }
    }
}
