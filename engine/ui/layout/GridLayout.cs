/*
 * Both the measuring and the arranging of a grid rest on Columns, which LayoutGroup reaches
 * through MeasureItems and ArrangeItems after gathering the items. A flexible grid counts its
 * columns from its current width, so the width must be settled before heights are worked out.
 */
namespace Airlift.Engine;

/// <summary>What decides how many columns a grid has.</summary>
public enum GridConstraint
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Gives its children equal cells, filled row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    [Authored] public Vector2 CellSize { get; set; } = new(100, 100);

    [Authored] public Vector2 Spacing { get; set; }

    [Authored] public GridConstraint Constraint { get; set; }

    [Authored] public int ConstraintCount { get; set; } = 2;

    /// <summary>
    /// A row has one gap fewer than cells, so one spacing is added before dividing: 320 units with
    /// cells of 100 and gaps of 10 give 330 / 110 = 3. The 0.001 keeps rounding from dropping a
    /// column that just fits.
    /// </summary>
    private int Columns => Math.Max(1, Constraint switch
    {
        GridConstraint.FixedColumnCount => ConstraintCount,
        GridConstraint.FixedRowCount => LinesOf(ConstraintCount),
        _ => (int)((Rect.Width - Padding.Total.X + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)),
    });

    private protected override float MeasureItems(int axis)
    {
        int cells = axis == 0 ? Math.Min(Columns, Items.Count) : LinesOf(Columns);
        // Without items the subtracted gap would make this negative.
        return Math.Max(0, cells * (CellSize[axis] + Spacing[axis]) - Spacing[axis]);
    }

    private protected override void ArrangeItems(int axis, float room)
    {
        float start = (room - MeasureItems(axis)) * Alignment.Lead()[axis];
        int columns = Columns;
        for (int i = 0; i < Items.Count; i++)
        {
            int cell = axis == 0 ? i % columns : i / columns;
            Place(Items[i], axis, start + cell * (CellSize[axis] + Spacing[axis]), CellSize[axis]);
        }
    }

    private int LinesOf(int cellsPerLine) => (int)MathF.Ceiling((float)Items.Count / Math.Max(cellsPerLine, 1));
}
