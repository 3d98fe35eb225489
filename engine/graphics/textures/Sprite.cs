namespace Airlift.Engine;

/// <summary>A region of a texture, as the interface shows it.</summary>
public sealed class Sprite : DataAsset
{
    /// <summary>Without one, the interface fails at every frame that would draw the sprite.</summary>
    [Authored(RequiredInContent = true)] private Texture _texture = null!;
    [Authored] private Rect _rect;
    [Authored] private Vector2 _pivot = new(0.5f);
    [Authored] private Vector4 _border;

    public Sprite()
    {
    }

    public Sprite(Texture texture)
    {
        _texture = texture;
    }

    public Sprite(Texture texture, Rect rect, Vector2 pivot, Vector4 border = default)
    {
        if (rect.X < 0 || rect.Y < 0 || rect.X + rect.Width > texture.Width || rect.Y + rect.Height > texture.Height)
            throw new ArgumentException($"The sprite's rectangle lies outside texture '{texture.Name}'", nameof(rect));

        (_texture, _rect, _pivot, _border) = (texture, rect, pivot, border);
    }

    public Texture Texture => _texture;

    /// <summary>In pixels; the whole texture unless a region was given.</summary>
    public Rect Rect => _rect.Width > 0 ? _rect : new Rect(0, 0, _texture.Width, _texture.Height);

    public Vector2 Pivot => _pivot;

    /// <summary>The margins that slicing leaves unstretched, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border => _border;

    [ContentReader(".png")]
    private static Sprite Read(ContentFile file) => new(file.As<Texture>());
}
