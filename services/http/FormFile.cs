using Fenwix.Tools.Extensions;

namespace Airlift.Services;

/// <summary>A file that rides along with a form post.</summary>
public sealed class FormFile
{
    public FormFile(byte[]? bytes, string name, string? mimeType = null) => Init(bytes, name, mimeType);

    /// <summary>A file that cannot be read has no <see cref="Bytes"/>, and fails the post that carries it.</summary>
    public FormFile(string path, string? name = null)
        : this(Read(path), name ?? System.IO.Path.GetFileName(path)) => Path = path;

    public FormFile(Texture texture, string name) : this(texture.DecompressTexture2D()!.GetBytes(), name) { }

    public FormFile(Sprite sprite, string name)
        : this(sprite.GetSpecificTexture(canDecompress: true) ?? sprite.DecompressTexture2D()!, name) { }

    public string? Path { get; }
    public byte[]? Bytes { get; private set; }
    public string Name { get; private set; } = "";
    public string? MimeType { get; private set; }

    public void Init(byte[]? bytes, string name, string? mimeType = null)
    {
        Bytes = bytes;
        Name = name;
        MimeType = mimeType ?? name.Split('.')[^1] switch
        {
            "png" => "image/png",
            "json" => "text/json",
            "assetbundle" => "text",
            _ => null,
        };
    }

    private static byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            CorvelLog.Log(error);
            return null;
        }
    }
}
