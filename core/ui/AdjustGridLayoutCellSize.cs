using Fenwix.Tools.Extensions;

namespace Fenwix.Tools.UI;

/// <summary>Scales the cells of the grid on its object, keeping their shape, so that they fill its rectangle.</summary>
public sealed class AdjustGridLayoutCellSize : SceneBehaviour
{
    /// <summary>Fits both directions, not only the one whose count is fixed.</summary>
    [Authored] public bool adjustBothAxis = true;

    private GridLayout? _gridlayout;
    private bool shouldUpdate;
    private int maxConstraintCount;
    private UiRect layoutRect = null!;

    private GridLayout gridlayout => _gridlayout ??= GetComponent<GridLayout>()!;

    public void UpdateCellSize() => shouldUpdate = true;

    protected override void OnEnable() => UpdateCellSize();

    protected override void OnLateFrame()
    {
        if (shouldUpdate)
            DoUpdateCellSize();
    }

    private void DoUpdateCellSize()
    {
        var grid = gridlayout;
        if (grid.Constraint == GridConstraint.Flexible)
            return;

        maxConstraintCount = grid.ConstraintCount;
        layoutRect = grid.SceneObject.GetRectTransform()!;

        bool fixedColumns = grid.Constraint == GridConstraint.FixedColumnCount;
        float lines = MathF.Max(MathF.Ceiling((float)Transform.Children.Count / maxConstraintCount), 1);
        var cells = fixedColumns ? new Vector2(maxConstraintCount, lines) : new Vector2(lines, maxConstraintCount);
        var factors = (layoutRect.Size - grid.Spacing * (cells - Vector2.One)) / (grid.CellSize * cells);
        float factor = adjustBothAxis ? MathF.Min(factors.X, factors.Y) : fixedColumns ? factors.X : factors.Y;

        // Each fit starts from the last, so cells that collapsed once would never grow back.
        if (factor <= 0 || !float.IsFinite(factor))
            return;

        grid.CellSize *= factor;
        Layout.RebuildNow(layoutRect);
    }
}
