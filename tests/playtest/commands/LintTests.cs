using System.Diagnostics;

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

        var (exitCode, output, errors) = Lint(_folder.PathOf(name));

        Assert.Equal(1, exitCode);
        Assert.Empty(output);
        Assert.Equal($"There is no content to check in {_folder.PathOf(name)}.\n", errors);
    }

    private static (int ExitCode, string Output, string Errors) Lint(string contentFolder)
    {
        string[] arguments = [typeof(GameRun).Assembly.Location, "lint", "--content", contentFolder];
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var tool = Process.Start(start)!;
        var errors = tool.StandardError.ReadToEndAsync();
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return (tool.ExitCode, output, errors.Result);
    }
}
