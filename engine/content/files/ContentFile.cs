namespace Airlift.Engine;

/// <summary>A file that is not YAML, as a <see cref="ContentReaderAttribute"/> method receives it.</summary>
public sealed class ContentFile
{
    private readonly FileInfo _file;

    internal ContentFile(string path, FileInfo file) => (Path, _file) = (path, file);

    /// <summary>The path that content names it by: relative to the content folder, without extension.</summary>
    public string Path { get; }

    public byte[] ReadBytes() => File.ReadAllBytes(_file.FullName);

    public string ReadText() => File.ReadAllText(_file.FullName);
}
