namespace Airlift.Engine;

/// <summary>Something that a canvas shows within a rectangle.</summary>
public abstract class UiGraphic : UiBehaviour
{
    [Authored] private Color[] _gradient = [];

    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this graphic, and so misses the controls and the game behind it.</summary>
    [Authored] public bool BlocksPointer { get; set; } = true;

    /// <summary>A control's feedback, kept apart from the colour that scripts and clips own.</summary>
    internal Color Tint { get; set; } = Color.White;

    internal abstract void Draw(DrawList list);

    /// <summary>The colour, times the gradient (top, bottom) that runs between the two heights.</summary>
    private protected Paint Fill(float bottom, float top)
    {
        var colour = Color * Tint;
        return _gradient.Length == 0
            ? new Paint(colour)
            : new Paint(colour * _gradient[0]) { Bottom = colour * _gradient[^1], Heights = new Vector2(bottom, top) };
    }
}
