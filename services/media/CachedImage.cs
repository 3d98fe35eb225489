using Fenwix.Tools.Extensions;

namespace Airlift.Services;

/// <summary>A picture in the media cache. It turns from text into a sprite, or back, when first asked to.</summary>
public sealed class CachedImage : JSONBasedClass
{
    public static readonly Vector2 PIVOT = new(0.5f, 0.5f);

    private string? _suffix;
    private string? _image64;
    private Sprite? _sprite;

    public CachedImage() { }

    public CachedImage(JSONObject json) => Init(json);

    /// <param name="suffix">The query of the picture's address, which tells its versions apart.</param>
    public CachedImage(string? suffix, Sprite sprite) => (_suffix, _sprite) = (suffix, sprite);

    public override void Init(JSONObject json)
    {
        _suffix = json["suffix"].AsString;
        _image64 = json["image64"].AsString;
    }

    public override JSONObject ToJSON() => new() { ["suffix"] = _suffix, ["image64"] = GetBase64() };

    public bool SuffixEquals(string? suffix) => (_suffix ?? "") == (suffix ?? "");

    /// <exception cref="FormatException">The record does not hold a picture.</exception>
    public Sprite GetSprite()
    {
        if (_sprite.Exists())
            return _sprite;

        var texture = Texture.Decode(Convert.FromBase64String(_image64 ?? ""))
            ?? throw new FormatException("The cached image is not a picture.");
        return _sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), PIVOT);
    }

    public string? GetBase64()
    {
        if (string.IsNullOrEmpty(_image64) && _sprite.Exists())
            _image64 = Convert.ToBase64String(_sprite.Texture.GetBytes());
        return _image64;
    }
}
