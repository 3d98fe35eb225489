namespace Airlift.Engine;

/// <summary>Tells the layout group above how to treat this child.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>This child's share of the room that the others leave in a stack; 0 keeps its own length.</summary>
    [Authored] public float Grow { get; set; }

    /// <summary>Keeps the child where its anchors put it, as a background wants.</summary>
    [Authored] public bool Ignore { get; set; }
}
