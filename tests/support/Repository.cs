namespace Airlift.Testing;

/// <summary>Finds the working tree that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string ContentFolder => Path.Combine(Root, "content");

    private static string FindRoot(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Airlift.slnx")) ? folder.FullName : FindRoot(folder.Parent!);
}
