namespace Airlift.Core;

public static partial class JSONExtensions
{
    public static JSONObject ConvertToJSON(this Texture texture) => new()
    {
        ["width"] = texture.Width,
        ["height"] = texture.Height,
        ["texture"] = Convert.ToBase64String(texture.EncodePng() ?? []),
    };

    /// <summary>The image decides the size, whatever the record claims. Null when it cannot be decoded.</summary>
    public static Texture? ConvertToTexture2D(this JSONObject json) =>
        Texture.Decode(Convert.FromBase64String(json["texture"].Value));
}
