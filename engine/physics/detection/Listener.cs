namespace Airlift.Engine;

/// <summary>A collider whose touches some behaviour wants to hear. Only these go looking for others.</summary>
internal sealed class Listener(Collider collider)
{
    public Collider Collider { get; } = collider;

    public bool HearsContacts { get; set; }

    public bool HearsOverlaps { get; set; }

    /// <summary>Where the collider stood when the last step ended; unknown until it has seen one.</summary>
    public Vector3? Origin { get; set; }
}
