namespace Airlift.Game;

/// <summary>How an entry of an <see cref="AStatScale"/> combines with the one before it.</summary>
public enum ScaleType
{
    NORMAL,
    ADDITIVE,
    MULTIPLY,
}

/// <summary>The entry of an <see cref="AStatScale"/> for one index.</summary>
[Authored]
public sealed class ScaleDescriptor
{
    [Authored(Min = 0)] public float coef = 1f;
    public ScaleType scaleType;
}
