namespace Fenwix.SafeArea;

/// <summary>The values of a rectangle that a component has taken over from whoever authored it.</summary>
[Flags]
public enum DrivenRectProperties
{
    None = 0,
    Anchors = 1,
    SizeDelta = 2,
    Pivot = 4,
}
