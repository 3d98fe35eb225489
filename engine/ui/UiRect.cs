namespace Airlift.Engine;

/// <summary>
/// A transform with a rectangle that is fastened to its parent's. The anchors are fractions of the parent's rectangle
/// and the pivot, which is the transform's position, is a fraction of its own.
/// </summary>
public sealed class UiRect : Transform
{
    /// <summary>Raised at once, also when it is the parent that stretched the rectangle.</summary>
    public event Action? SizeChanged;

    [Authored] public Vector2 AnchorMin { get; set => Change(ref field, value); } = new(0.5f);

    [Authored] public Vector2 AnchorMax { get; set => Change(ref field, value); } = new(0.5f);

    [Authored] public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>The pivot's distance from the matching point between the anchors.</summary>
    [Authored] public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    [Authored] public Vector2 SizeDelta { get; set => Change(ref field, value); } = new(100);

    public Vector2 Size { get; private set; } = new(100);

    /// <summary>Setting it keeps the anchors and the pivot where they are.</summary>
    public float Width
    {
        get => Size.X;
        set => SetLength(0, value);
    }

    public float Height
    {
        get => Size.Y;
        set => SetLength(1, value);
    }

    /// <summary>In its own space, where the pivot is the origin.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>From the lower anchor to the bottom-left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top-right corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, base.LocalPosition.Z);
        set
        {
            base.LocalPosition = new Vector3(0, 0, value.Z);
            AnchoredPosition = value.AsVector2() - AnchorPoint;
        }
    }

    private Rect ParentRect => (Parent as UiRect)?.Rect ?? default;

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);

    /// <summary>Writes four corners, clockwise from the bottom left.</summary>
    public void CornersInWorld(Span<Vector3> corners)
    {
        var (min, max) = (Rect.Min, Rect.Max);
        corners[0] = PointToWorld(new Vector3(min, 0));
        corners[1] = PointToWorld(new Vector3(min.X, max.Y, 0));
        corners[2] = PointToWorld(new Vector3(max, 0));
        corners[3] = PointToWorld(new Vector3(max.X, min.Y, 0));
    }

    /// <summary>Takes a point of the screen into the space of this rectangle on a screen canvas.</summary>
    public Vector2 FromScreen(Vector2 position) => PointToLocal(new Vector3(position, 0)).AsVector2();

    /// <summary>Whether this rectangle on a screen canvas covers a point of the screen.</summary>
    public bool Contains(Vector2 position) => WorldMatrix.GetDeterminant() != 0 && Rect.Contains(FromScreen(position));

    internal void SetLength(int axis, float length) =>
        SizeDelta = SizeDelta.WithElement(axis, length - AnchorSpan[axis]);

    internal void SpanAnchors(int axis, float min, float max) =>
        (AnchorMin, AnchorMax) = (AnchorMin.WithElement(axis, min), AnchorMax.WithElement(axis, max));

    /// <summary>Fastens one axis at a distance from the parent's left or top edge.</summary>
    internal void PlaceFromCorner(int axis, float start, float length)
    {
        float position = axis == 0 ? start + length * Pivot.X : -start - length * (1 - Pivot.Y);
        SpanAnchors(axis, axis, axis);
        SizeDelta = SizeDelta.WithElement(axis, length);
        AnchoredPosition = AnchoredPosition.WithElement(axis, position);
    }

    private protected override void OnParentChanged() => Refresh();

    private void SetOffsets(Vector2 min, Vector2 max) =>
        (SizeDelta, AnchoredPosition) = (max - min, min + (max - min) * Pivot);

    private void Change(ref Vector2 setting, Vector2 value)
    {
        ThrowIfDestroyed();
        if (setting == value)
            return;

        setting = value;
        InvalidateWorld();
        Refresh();
    }

    private void Refresh()
    {
        var size = AnchorSpan + SizeDelta;
        if (size == Size)
            return;

        Size = size;
        for (int i = 0; i < Children.Count; i++)
            (Children[i] as UiRect)?.Refresh();
        Guard.Run(SizeChanged);
    }
}
