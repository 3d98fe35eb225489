namespace Airlift.Engine;

/// <summary>Places the active children of its rectangle. Widths are settled first (axis 0), then heights.</summary>
public abstract class LayoutGroup : LayoutController
{
    [Authored] private float[] _padding = [];

    [Authored] public Alignment Alignment { get; set; }

    public Insets Padding => Insets.From(_padding);

    /// <summary>The children that take part, gathered afresh for each measure and arrangement.</summary>
    private protected List<UiRect> Items { get; } = [];

    /// <summary>The length that the children need, padding included.</summary>
    internal float Measure(int axis)
    {
        Gather();
        return MeasureItems(axis) + Padding.Total[axis];
    }

    internal void Arrange(int axis)
    {
        Gather();
        ArrangeItems(axis, Rect.Size[axis] - Padding.Total[axis]);
    }

    private protected abstract float MeasureItems(int axis);

    private protected abstract void ArrangeItems(int axis, float room);

    /// <summary>Puts an item at a distance from the padded left or top edge.</summary>
    private protected void Place(UiRect item, int axis, float start, float length) =>
        item.PlaceFromCorner(axis, start + Padding.TopLeft[axis], length);

    private void Gather()
    {
        Items.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is UiRect { SceneObject.IsSwitchedOn: true } child
                && child.GetComponent<LayoutItem>() is not { Ignore: true })
                Items.Add(child);
        }
    }
}
