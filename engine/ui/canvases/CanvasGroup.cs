namespace Airlift.Engine;

/// <summary>Fades everything on and below its object as one, and switches its input off.</summary>
public sealed class CanvasGroup : Component
{
    [Authored] public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>When off, the controls below are still hit but do nothing.</summary>
    [Authored] public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through to whatever lies behind.</summary>
    [Authored] public bool BlocksPointer { get; set; } = true;

    [Authored] public bool IgnoreParentGroups { get; set; }
}
