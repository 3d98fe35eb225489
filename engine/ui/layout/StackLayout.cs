/*
 * Along its direction a stack adds up lengths and shares out spare room; across it, each child is
 * placed on its own. ArrangeItems picks between the two and reuses MeasureItems to find the spare
 * room.
 */
namespace Airlift.Engine;

/// <summary>Lines its children up in a column or a row. They keep their length unless they grow.</summary>
public sealed class StackLayout : LayoutGroup
{
    [Authored] public UiAxis Direction { get; set; } = UiAxis.Vertical;

    [Authored] public float Spacing { get; set; }

    /// <summary>Makes every child as wide as the column, or as tall as the row.</summary>
    [Authored] public bool Stretch { get; set; }

    private protected override float MeasureItems(int axis)
    {
        float sum = Spacing * Math.Max(Items.Count - 1, 0);
        float largest = 0;
        foreach (var item in Items)
        {
            // Growing children count as 0 here, so that the room left over in ArrangeItems is all
            // theirs to divide.
            sum += GrowOf(item) > 0 ? 0 : item.Size[axis];
            largest = Math.Max(largest, item.Size[axis]);
        }

        return axis == (int)Direction ? sum : largest;
    }

    private protected override void ArrangeItems(int axis, float room)
    {
        if (axis == (int)Direction)
        {
            ArrangeAlong(axis, room - MeasureItems(axis));
            return;
        }

        foreach (var item in Items)
        {
            float length = Stretch ? room : item.Size[axis];
            Place(item, axis, (room - length) * Alignment.Lead()[axis], length);
        }
    }

    private static float GrowOf(UiRect item) => item.GetComponent<LayoutItem>()?.Grow ?? 0;

    private void ArrangeAlong(int axis, float spare)
    {
        float shares = 0;
        foreach (var item in Items)
            shares += GrowOf(item);

        // Growing children use up the spare room, so alignment only matters when there are none.
        float start = shares > 0 ? 0 : spare * Alignment.Lead()[axis];
        foreach (var item in Items)
        {
            float grow = GrowOf(item);
            // With 300 units of room, gaps of 10, a fixed child of 100 and two that grow by 1 and
            // 3, spare is 300 - 120 = 180, shared as 45 and 135. When the fixed children overflow,
            // growing ones get 0 rather than a negative length.
            float length = grow > 0 ? Math.Max(spare, 0) * grow / shares : item.Size[axis];
            Place(item, axis, start, length);
            start += length + Spacing;
        }
    }
}
