/*
 * Blocks the tool's data folder with directories that bear the names of its files, then plays one
 * level in a separate process and judges it by exit code and stderr. xUnit builds a new instance
 * for each test case, so each case works on a scratch folder of its own.
 */
using System.Text.RegularExpressions;

namespace Airlift.Playtest.Tests;

public sealed class RefusedStartTests : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("preferences.json", "Airlift cannot open its save")]
    [InlineData("running.lock", "Airlift cannot lock its data folder")]
    public void ToolsThatPlayTheGameRefuseAFolderAsItDoesInOneLine(string name, string refusal)
    {
        string path = Directory.CreateDirectory(_folder.PathOf(name)).FullName;

        var (exitCode, heard) = Play();

        Assert.Equal(1, exitCode);
        Assert.Matches($@"\A{refusal}[^\n]*{Regex.Escape(path)}: it is a folder[^\n]*\n\z", heard);
        // A lock file may be left beside the blocked save. In the running.lock case both entries
        // are the same path, so the set shrinks to one.
        HashSet<string> allowed = [path, _folder.PathOf("running.lock")];
        Assert.Subset(allowed, Directory.GetFileSystemEntries(_folder.Path).ToHashSet());
    }

    [Fact]
    public void ASaveThatEveryTemporaryNameRefusesIsSaidOnceOnTheConsole()
    {
        // Ten names: preferences.tmp, then preferences.1.tmp to preferences.9.tmp. The refusal
        // quotes the last one, so the order matters.
        string[] names = ["preferences.tmp", .. Enumerable.Range(1, 9).Select(number => $"preferences.{number}.tmp")];
        foreach (string name in names)
            Directory.CreateDirectory(_folder.PathOf(name));

        var (_, heard) = Play();

        string save = _folder.PathOf("preferences.json");
        string refusal = $"[Preferences] Could not save {save}: {_folder.PathOf(names[^1])}: it is a folder";
        Assert.Single(heard.Split('\n'), line => line.StartsWith(refusal, StringComparison.Ordinal));
    }

    /// <summary>Plays a level on the folder with the tool; answers its exit code and what it wrote to stderr.</summary>
    private (int ExitCode, string Heard) Play()
    {
        var (exitCode, _, heard) = Tool.Run("play", "--levels", "1", "--data-dir", _folder.Path);
        return (exitCode, heard);
    }
}
