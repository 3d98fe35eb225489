using System.Runtime.InteropServices;

namespace Airlift.Desktop;

/// <summary>What the instances of one draw have in common.</summary>
internal readonly record struct BatchKey(Mesh Mesh, Material Material, bool IsMirrored, bool IsShadowed);

/// <summary>The instances of one draw.</summary>
internal sealed class Batch
{
    private readonly List<Instance> _instances = [];

    public BatchKey Key { get; private set; }

    /// <summary>Batches are drawn from the lowest order to the highest.</summary>
    public float Order { get; private set; }

    public ReadOnlySpan<Instance> Instances => CollectionsMarshal.AsSpan(_instances);

    public void Reset(BatchKey key)
    {
        (Key, Order) = (key, float.MaxValue);
        _instances.Clear();
    }

    public void Add(in Instance instance, float order)
    {
        Order = MathF.Min(Order, order);
        _instances.Add(instance);
    }
}
