namespace Airlift.Engine;

/// <summary>Sizes its rectangle to what the layout group or the label beside it needs.</summary>
public sealed class ContentFitter : LayoutController
{
    [Authored] public bool Horizontal { get; set; }

    [Authored] public bool Vertical { get; set; }

    internal void Fit(int axis)
    {
        if (!(axis == 0 ? Horizontal : Vertical))
            return;

        float needed = GetComponent<LayoutGroup>()?.Measure(axis) ?? GetComponent<Label>()?.Measure(axis) ?? 0;
        Rect.SetLength(axis, needed);
    }
}
