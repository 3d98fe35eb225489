/*
 * Keeps the entries of a mapping in an array and finds them by a linear search. Lookups, AllowOnly
 * and Without compare names exactly, while Merge also accepts a key that differs in case or
 * leading underscores. Without and Merge leave this node as it is and build new ones, which keep
 * its location.
 */
namespace Airlift.Engine;

/// <summary>A mapping, in the order in which it was written.</summary>
internal sealed class MapNode(Location location, MapEntry[] entries)
    : ContentNode(location, Array.Exists(entries, entry => entry.Key.IsOpen || entry.Value.IsOpen))
{
    public MapEntry[] Entries { get; } = entries;

    protected override string Description => "a mapping";

    public ContentNode? this[string key]
    {
        // An explicit null still returns a node, so a null result means that the key is absent.
        get
        {
            foreach (var entry in Entries)
            {
                if (entry.Name == key)
                    return entry.Value;
            }

            return null;
        }
    }

    public ContentNode Required(string key) => this[key] ?? throw Location.Error($"expected the key '{key}'");

    public MapNode Without(params string[] keys) =>
        new(Location, Array.FindAll(Entries, entry => !keys.Contains(entry.Name)));

    public void AllowOnly(params ReadOnlySpan<string> keys)
    {
        foreach (var entry in Entries)
        {
            if (!keys.Contains(entry.Name))
                throw entry.Key.Location.Error($"unknown key; expected one of {string.Join(", ", keys)}");
        }
    }

    /// <summary>
    /// Lays <paramref name="overrides"/> over this mapping. Mappings merge key by key unless they name different
    /// types or bases; any other value replaces the one below it.
    /// </summary>
    public MapNode Merge(MapNode overrides)
    {
        if (overrides.Entries.Length == 0)
            return this;

        var merged = new List<MapEntry>(Entries);
        foreach (var entry in overrides.Entries)
        {
            // An exact name wins over a loose match. The index also fits merged, because new keys
            // are only appended after the inherited ones.
            int index = Array.FindIndex(Entries, inherited => inherited.Name == entry.Name);
            if (index < 0)
                index = Array.FindIndex(Entries, inherited => FieldNames.Comparer.Equals(inherited.Name, entry.Name));

            if (index < 0)
                merged.Add(entry);
            else if (Entries[index].Value is MapNode below && entry.Value is MapNode above && above.Refines(below))
                merged[index] = entry with { Value = below.Merge(above) };
            else
                merged[index] = entry;
        }

        return new MapNode(Location, [.. merged]);
    }

    /// <summary>
    /// Order counts: {a: 1, b: 2} does not match {b: 2, a: 1}.
    /// </summary>
    public override bool Matches(ContentNode other) =>
        other is MapNode map && map.Entries.Length == Entries.Length &&
        Entries.Zip(map.Entries).All(pair =>
            pair.First.Name == pair.Second.Name && pair.First.Value.Matches(pair.Second.Value));

    private bool Refines(MapNode below) => Keeps("type", below) && Keeps("inherits", below);

    /// <summary>
    /// A key that the upper mapping leaves out is kept. One that it names must match below, so
    /// {type: A} replaces a mapping of type B, or one without a type, as a whole.
    /// </summary>
    private bool Keeps(string key, MapNode below) =>
        this[key] is not { } value || (below[key] is { } inherited && inherited.Matches(value));
}
