namespace Airlift.Engine;

/// <summary>A set of the 32 layers that a scene object can be on.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask Everything => new(~0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers)
            bits |= 1 << layer;
        return new LayerMask(bits);
    }

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}
