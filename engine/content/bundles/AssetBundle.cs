using System.IO.Compression;

namespace Airlift.Engine;

/// <summary>
/// A downloaded ZIP archive of pictures, named by their paths without extension. It never yields YAML content, which
/// could create components and call their methods.
/// </summary>
public sealed class AssetBundle
{
    private readonly ZipArchive _archive;
    private readonly FileAssets _assets;

    private AssetBundle(ZipArchive archive)
    {
        _archive = archive;
        _assets = new FileAssets(ReadEntry);
    }

    /// <summary>Null when the bytes are not an archive.</summary>
    public static AssetBundle? Open(byte[] bytes)
    {
        try
        {
            // The list of entries is read on first use, and that is where most damage shows.
            var archive = new ZipArchive(new MemoryStream(bytes));
            _ = archive.Entries;
            return new AssetBundle(archive);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public bool Contains(string name) =>
        _archive.Entries.Any(entry => Path.ChangeExtension(entry.FullName, null) == name);

    /// <summary>Null when the bundle has nothing of that name and type.</summary>
    public T? Load<T>(string name) where T : EngineObject => (T?)_assets.Find(name, typeof(T));

    /// <summary>Loads a picture as a texture at the start of the next frame.</summary>
    public AssetRequest LoadAsync(string name) => new(() => Load<Texture>(name));

    /// <summary>Closes the bundle and destroys everything that was loaded from it.</summary>
    public void Unload()
    {
        foreach (var asset in _assets.Loaded)
            asset.Destroy();
        _archive.Dispose();
    }

    private byte[]? ReadEntry(string name)
    {
        using var entry = _archive.GetEntry(name)?.Open();
        if (entry is null)
            return null;

        var bytes = new MemoryStream();
        entry.CopyTo(bytes);
        return bytes.ToArray();
    }
}
