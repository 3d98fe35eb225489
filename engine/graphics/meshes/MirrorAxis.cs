namespace Airlift.Engine;

/// <summary>The axis along which a shape gets a mirrored twin.</summary>
public enum MirrorAxis
{
    None,
    X,
    Y,
    Z,
}
