namespace Fenwix.SafeArea;

/// <summary>The values of a rectangle that a component has taken over, which authoring tools should leave alone.</summary>
[Flags]
public enum DrivenRectProperties
{
    None = 0,
    Anchors = 1,
    SizeDelta = 2,
    Pivot = 4,
}
