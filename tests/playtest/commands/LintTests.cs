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
        if (name == "empty")
            Directory.CreateDirectory(_folder.PathOf(name));

        var (exitCode, output, errors) = Tool.Run("lint", "--content", _folder.PathOf(name));

        Assert.Equal(1, exitCode);
        Assert.Empty(output);
        Assert.Equal($"There is no content to check in {_folder.PathOf(name)}.\n", errors);
    }
}
