namespace Airlift.Engine;

/// <summary>Files that ship as they are, under <c>content/streaming</c>.</summary>
public static class StreamingFiles
{
    public static string PathOf(string relativePath) =>
        Path.Combine(GameHost.Current.Options.ContentFolder, "streaming", relativePath);

    /// <exception cref="IOException">The file is missing or cannot be read.</exception>
    public static Task<byte[]> ReadAsync(string relativePath) => File.ReadAllBytesAsync(PathOf(relativePath));
}
