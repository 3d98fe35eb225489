namespace Airlift.Testing;

/// <summary>Finds the working tree that the tests were built from.</summary>
public static class Repository
{
    /// <summary>Null for a build that was copied out of its working tree.</summary>
    public static string? FoundRoot { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string Root => FoundRoot ??
        throw new InvalidOperationException($"No working tree lies above {AppContext.BaseDirectory}.");

    public static string ContentFolder => Path.Combine(Root, "content");

    private static string? FindRoot(DirectoryInfo? folder) =>
        folder is null ? null
        : File.Exists(Path.Combine(folder.FullName, "Airlift.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
