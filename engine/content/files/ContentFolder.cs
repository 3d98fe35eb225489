using System.Collections.Concurrent;

namespace Airlift.Engine;

/// <summary>
/// The files of one run: those on disk, under any texts laid over them. Paths are only ever looked up in the listing,
/// so they cannot leave the folder and their case counts on every platform.
/// </summary>
internal sealed class ContentFolder
{
    public const string Extension = ".yaml";

    private const string OnDemandFolder = "on-demand/";

    // Documents are immutable and keyed by the state of their file, so every host of the process can share them.
    private static readonly ConcurrentDictionary<(string, string, DateTime, long), Lazy<MapNode>> _parsed = new();

    private readonly Dictionary<string, Lazy<MapNode>> _documents = [];
    private readonly Dictionary<string, FileInfo> _otherFiles = [];

    public ContentFolder(string? folder)
    {
        if (!Directory.Exists(folder))
            return;

        foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(folder, file.FullName).Replace('\\', '/');
            if (name.StartsWith("streaming/", StringComparison.Ordinal))
                continue;

            if (file.Extension == Extension)
                _documents[name[..^Extension.Length]] = Share(name, file);
            else
                _otherFiles[name] = file;
        }

        ParseAhead([.. IndexedPaths.Select(path => _documents[path]).Where(document => !document.IsValueCreated)]);
    }

    public IEnumerable<string> DocumentPaths => _documents.Keys.Order(StringComparer.Ordinal);

    /// <summary>The files that every run reads. The others cost nothing until they are asked for by path.</summary>
    public IEnumerable<string> IndexedPaths =>
        DocumentPaths.Where(path => !path.StartsWith(OnDemandFolder, StringComparison.Ordinal));

    public void Overlay(string path, string text) =>
        _documents[path] = new Lazy<MapNode>(() => DocumentParser.Parse(path + Extension, text));

    public MapNode? FindDocument(string path) => _documents.GetValueOrDefault(path)?.Value;

    public byte[]? ReadFile(string name) =>
        _otherFiles.TryGetValue(name, out var file) ? File.ReadAllBytes(file.FullName) : null;

    private static Lazy<MapNode> Share(string name, FileInfo file) => _parsed.GetOrAdd(
        (name, file.FullName, file.LastWriteTimeUtc, file.Length),
        new Lazy<MapNode>(() => Parse(name, file)));

    private static MapNode Parse(string name, FileInfo file)
    {
        try
        {
            return DocumentParser.Parse(name, File.ReadAllText(file.FullName));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{name}: {error.Message}", error);
        }
    }

    // Finding the one asset of a type needs a look at every file, and by then most have been read.
    private static void ParseAhead(Lazy<MapNode>[] documents)
    {
        if (documents.Length > 0)
            Task.Run(() => Parallel.ForEach(documents, TryParse));
    }

    private static void TryParse(Lazy<MapNode> document)
    {
        try
        {
            _ = document.Value;
        }
        catch (ContentException)
        {
            // The lazy value keeps the error for whoever asks for this file.
        }
    }
}
