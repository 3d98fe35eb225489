namespace Airlift.Engine;

/// <summary>Picks a number by the pointer's place along the track, which is the parent of the handle or fill.</summary>
public sealed class Slider() : ValueControl<float>(0), IDragHandler
{
    [Authored] private float _minValue;
    [Authored] private float _maxValue = 1;

    /// <summary>Stretches from the left of its parent to the value.</summary>
    [Authored] public UiRect? Fill { get; set; }

    /// <summary>Is anchored at the value.</summary>
    [Authored] public Image? Handle { get; set; }

    [Authored] public bool WholeNumbers { get; set; }

    public float MinValue => _minValue;

    public float MaxValue => _maxValue;

    // In double, because a slider may span all of float's range.
    private double Range => (double)_maxValue - _minValue;

    private UiRect Track => (Handle?.Rect ?? Fill)?.Parent as UiRect ?? Rect;

    /// <summary>Pulls the value into the new range without notifying.</summary>
    public void SetRange(float min, float max)
    {
        (_minValue, _maxValue) = (min, max);
        SetWithoutNotifying(Value);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (AcceptsInput)
            OnPressed(pointer);
    }

    private protected override void OnPressed(PointerEvent pointer)
    {
        float fraction = Maths.InverseLerp(Track.Rect.Min.X, Track.Rect.Max.X, Track.FromScreen(pointer.Position).X);
        Value = (float)(_minValue + Range * fraction);
    }

    private protected override float Constrain(float value) =>
        float.MaxNumber(_minValue, Math.Min(WholeNumbers ? MathF.Round(value) : value, _maxValue));

    private protected override void Show()
    {
        float fraction = Range > 0 ? (float)(((double)Value - _minValue) / Range) : 0;
        Fill?.SpanAnchors(0, 0, fraction);
        Handle?.Rect.SpanAnchors(0, fraction, fraction);
    }
}
