using System.Diagnostics;

namespace Airlift.Playtest.Tests;

/// <summary>The playtest tool in a process of its own, as a developer runs it.</summary>
internal static class Tool
{
    /// <summary>Runs one command to its end, and answers its exit code and what it wrote to each stream.</summary>
    public static (int ExitCode, string Output, string Errors) Run(params string[] arguments) =>
        RunCopy(Path.GetDirectoryName(typeof(GameRun).Assembly.Location)!, arguments);

    /// <summary>Runs one command of the tool that lies in <paramref name="folder"/>.</summary>
    public static (int ExitCode, string Output, string Errors) RunCopy(string folder, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(folder, "Airlift.Playtest.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var tool = Process.Start(start)!;

        // Both streams are read at once, so that neither can fill and stall the other.
        var errors = tool.StandardError.ReadToEndAsync();
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return (tool.ExitCode, output, errors.Result);
    }
}
