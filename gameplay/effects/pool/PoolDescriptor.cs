namespace Fenwix.Zestra.Pool;

/// <summary>How many copies of a template the pool makes up front, where, and how many it allows.</summary>
[Authored]
public struct PoolDescriptor
{
    public PoolableObject pO;
    [Authored(Min = 0)]
    public int count;
    public Transform? parent;

    /// <summary>Negative for no limit.</summary>
    public int limit;
}
