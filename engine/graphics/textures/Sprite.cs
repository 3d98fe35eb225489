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

    /// <exception cref="ContentException">
    /// A rectangle that leaves its texture, or margins that meet across it, as a picture saved at another size than its
    /// sprite was cut for brings: slicing would then draw the margins over each other, and stretch what lies between
    /// them inside out.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        if (_texture is null)
            return;

        string size = FormattableString.Invariant($"{_texture.Width} by {_texture.Height}");
        if (_rect.Width > 0 && (_rect.X < 0 || _rect.Y < 0 || _rect.X + _rect.Width > _texture.Width ||
            _rect.Y + _rect.Height > _texture.Height))
        {
            string found = FormattableString.Invariant($"[{_rect.X}, {_rect.Y}, {_rect.Width}, {_rect.Height}]");
            throw Fault("rect",
                $"expected a rectangle within texture '{_texture.Name}', which is {size}, found {found}");
        }

        var rect = Rect;
        if (_border.X + _border.Z > rect.Width || _border.Y + _border.W > rect.Height)
        {
            string found = FormattableString.Invariant($"[{_border.X}, {_border.Y}, {_border.Z}, {_border.W}]");
            string room = _rect.Width > 0
                ? FormattableString.Invariant($"its rectangle, which is {rect.Width} by {rect.Height}")
                : $"texture '{_texture.Name}', which is {size}";
            throw Fault("border", $"expected margins that fit in {room}, found {found}");
        }
    }

    private static ContentException Fault(string field, string problem) =>
        new([new ContentFault("", 0, field, problem)]);

    [ContentReader(".png")]
    private static Sprite Read(ContentFile file) => new(file.As<Texture>());
}
