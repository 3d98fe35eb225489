namespace Airlift.Engine;

/// <summary>A graphic that can have an outline and a shadow. Both fade with its colour.</summary>
public abstract class OutlinedGraphic : UiGraphic
{
    [Authored] public float OutlineWidth { get; set; }

    [Authored] public Color OutlineColor { get; set; } = Color.Black;

    [Authored] public Vector2 ShadowOffset { get; set; }

    /// <summary>The width over which the shadow's edge fades out.</summary>
    [Authored] public float ShadowSoftness { get; set; }

    [Authored] public Color ShadowColor { get; set; } = new(0, 0, 0, 0.5f);

    private protected bool HasShadow => ShadowOffset != Vector2.Zero || ShadowSoftness > 0;

    private protected Paint Outline => Faded(OutlineColor) with { Thickness = OutlineWidth };

    private protected Paint Shadow => Faded(ShadowColor) with { Softness = ShadowSoftness, Offset = ShadowOffset };

    private Paint Faded(Color colour) => new(colour * new Color(1, 1, 1, Color.A));
}
