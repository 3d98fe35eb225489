namespace Airlift.Engine;

/// <summary>Every enabled collider, by layer and place. A search's result holds until the next search.</summary>
internal sealed class ColliderIndex(int[] layerMatrix)
{
    private readonly ColliderGroup?[] _solids = new ColliderGroup?[PhysicsSettings.LayerCount];
    private readonly ColliderGroup?[] _triggers = new ColliderGroup?[PhysicsSettings.LayerCount];
    private readonly List<Collider> _found = [];
    private int _usedLayers;
    private long _round;

    public int Count => _solids.Concat(_triggers).Sum(group => group?.Count ?? 0);

    public int LayersMetBy(Collider collider) => layerMatrix[collider.Layer];

    public void Add(Collider collider)
    {
        ColliderGroup?[] groups = collider.IsTrigger ? _triggers : _solids;
        (groups[collider.Layer] ??= new ColliderGroup()).Add(collider);
        _usedLayers |= 1 << collider.Layer;
    }

    /// <summary>Starts a run of searches during which nothing moves, joins or leaves.</summary>
    public void BeginRound() => _round++;

    public List<Collider> Find(in Extent extent, int solidLayers, int triggerLayers)
    {
        _found.Clear();
        Search(_solids, solidLayers, extent);
        Search(_triggers, triggerLayers, extent);
        return _found;
    }

    /// <summary>A round of one search, for solids and triggers alike.</summary>
    public List<Collider> FindNow(in Extent extent, int layers)
    {
        BeginRound();
        return Find(extent, layers, layers);
    }

    private void Search(ColliderGroup?[] groups, int layers, in Extent extent)
    {
        for (int rest = layers & _usedLayers; rest != 0; rest &= rest - 1)
            groups[BitOperations.TrailingZeroCount(rest)]?.Find(extent, _round, _found);
    }
}
