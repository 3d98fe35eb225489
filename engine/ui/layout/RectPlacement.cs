namespace Airlift.Engine;

/// <summary>How content describes a <see cref="UiRect"/>: the value of an object's <c>rect</c> key.</summary>
[Authored]
public sealed class RectPlacement
{
    /// <summary>Sets the anchors and, to match them, the pivot.</summary>
    public AnchorPreset Anchor;

    /// <summary>Of the pivot from the anchor; right and up are positive.</summary>
    public Vector2 Position;

    /// <summary>Ignored along an axis that stretches.</summary>
    [Authored(Min = 0)]
    public Vector2 Size = new(100, 100);

    /// <summary>The distance kept from each edge that the rectangle is fastened to; see <see cref="Insets"/>.</summary>
    public float[] Margin = [];

    public Vector2? Pivot;
    public Vector2? AnchorMin;
    public Vector2? AnchorMax;

    public void ApplyTo(UiRect rect)
    {
        var (presetMin, presetMax) = Anchors(Anchor);
        var (min, max) = (AnchorMin ?? presetMin, AnchorMax ?? presetMax);
        var pivot = Pivot ?? (presetMin + presetMax) / 2;
        var margin = Insets.From(Margin);
        var (low, high) = (new Vector2(margin.Left, margin.Bottom), new Vector2(margin.Right, margin.Top));

        var (size, position) = (Size, Position);
        for (int axis = 0; axis < 2; axis++)
        {
            if (min[axis] != max[axis])
            {
                size[axis] = -low[axis] - high[axis];
                position[axis] += low[axis] + size[axis] * pivot[axis];
            }
            else
            {
                position[axis] += min[axis] switch { 0 => low[axis], 1 => -high[axis], _ => 0 };
            }
        }

        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (min, max, pivot);
        (rect.SizeDelta, rect.AnchoredPosition) = (size, position);
    }

    private static (Vector2 Min, Vector2 Max) Anchors(AnchorPreset preset) => preset switch
    {
        AnchorPreset.TopLeft => Point(0, 1),
        AnchorPreset.Top => Point(0.5f, 1),
        AnchorPreset.TopRight => Point(1, 1),
        AnchorPreset.Left => Point(0, 0.5f),
        AnchorPreset.Right => Point(1, 0.5f),
        AnchorPreset.BottomLeft => Point(0, 0),
        AnchorPreset.Bottom => Point(0.5f, 0),
        AnchorPreset.BottomRight => Point(1, 0),
        AnchorPreset.Stretch => (Vector2.Zero, Vector2.One),
        AnchorPreset.StretchTop => Row(1),
        AnchorPreset.StretchMiddle => Row(0.5f),
        AnchorPreset.StretchBottom => Row(0),
        AnchorPreset.StretchLeft => Column(0),
        AnchorPreset.StretchCentre => Column(0.5f),
        AnchorPreset.StretchRight => Column(1),
        _ => Point(0.5f, 0.5f),
    };

    private static (Vector2, Vector2) Point(float x, float y) => (new Vector2(x, y), new Vector2(x, y));

    private static (Vector2, Vector2) Row(float y) => (new Vector2(0, y), new Vector2(1, y));

    private static (Vector2, Vector2) Column(float x) => (new Vector2(x, 0), new Vector2(x, 1));
}
