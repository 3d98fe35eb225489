using System.Text;

namespace Airlift.Engine;

/// <summary>A file that is not YAML, as a <see cref="ContentReaderAttribute"/> method receives it.</summary>
public sealed class ContentFile
{
    private readonly string _path;
    private readonly FileAssets _source;

    internal ContentFile(string path, byte[] bytes, FileAssets source) =>
        (_path, Bytes, _source) = (path, bytes, source);

    public byte[] Bytes { get; }

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>The asset that another type makes of this file, such as the texture under a sprite.</summary>
    public T As<T>() where T : DataAsset =>
        (T?)_source.Find(_path, typeof(T)) ?? throw new ContentException($"There is no {typeof(T).Name} at '{_path}'.");
}
