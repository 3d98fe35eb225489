/*
 * Runs the tool's lint command as a user would and checks its exit code and output. One test
 * points it at folders without content; the other runs a copy of the built tool from a scratch
 * folder, which is deleted after each test.
 */
namespace Airlift.Playtest.Tests;

public sealed class LintTests : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    public void AFolderWithoutContentIsRefusedRatherThanPassed(string name)
    {
        // Only the "empty" case gets a folder; "missing" names one that does not exist.
        if (name == "empty")
            Directory.CreateDirectory(_folder.PathOf(name));

        var (exitCode, output, errors) = Tool.Run("lint", "--content", _folder.PathOf(name));

        Assert.Equal(1, exitCode);
        Assert.Empty(output);
        Assert.Equal($"There is no content to check in {_folder.PathOf(name)}.\n", errors);
    }

    // Outside a working tree it failed on its search for one, instead of checking the content beside it.
    [Fact]
    public void ACopyOfTheToolChecksTheContentBesideIt()
    {
        string built = Path.GetDirectoryName(typeof(GameRun).Assembly.Location)!;
        string copy = _folder.PathOf("tool");
        foreach (string file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(copy, Path.GetRelativePath(built, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        // The file is removed from the copy alone. An error that names it shows that the copy read
        // its own content and not that of the build it came from.
        File.Delete(Path.Combine(copy, "content", "data", "upgrades.yaml"));
        var (exitCode, output, _) = Tool.RunCopy(copy, "lint");

        Assert.Equal(1, exitCode);
        Assert.Contains("data/upgrades", output);
    }
}
