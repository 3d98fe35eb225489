/*
 * Holds only data: a sprite for each pairing of enabled or disabled with normal or pressed, an
 * offset for the pressed look, and image, background and text colours for normal and disabled.
 */
namespace Quintor.Runtime.GameFlow;

/// <summary>The look that a family of <see cref="AnimButton"/>s shares.</summary>
[Authored]
public sealed class ButtonProfile : DataAsset
{
    public Sprite? enabledNormalSprite;
    public Sprite? enabledPressedSprite;
    public Sprite? disabledNormalSprite;
    public Sprite? disabledPressedSprite;
    public Vector2 pressedOffset = new(0f, -10f);
    public Color normalColor = Color.White;
    public Color normalColorBg = Color.White;
    public Color disabledColor = Color.White;
    public Color disabledColorBg = Color.White;
    public Color normalTextColor = Color.White;
    public Color disabledTextColor = Color.White;
}
