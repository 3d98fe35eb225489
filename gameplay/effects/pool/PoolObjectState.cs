namespace Fenwix.Zestra.Pool;

/// <summary>Where a pooled object stands with its pool.</summary>
public enum PoolObjectState
{
    /// <summary>Inactive, and free to be handed out.</summary>
    AVAILABLE,

    /// <summary>Handed out and active.</summary>
    IN_USE,

    /// <summary>Finished with; the pool makes it available at once.</summary>
    CAN_RESPAWN,
}
