using System.Diagnostics;

namespace Airlift.Desktop.Tests;

/// <summary>The display, pointer and keyboard, at which the tests that open a window take turns.</summary>
internal static class Desk
{
    public const string Collection = "Display";

    public static void RequireDisplay() =>
        Assert.SkipWhen(Environment.GetEnvironmentVariable("DISPLAY") is null or "", "It needs an X display.");

    /// <summary>Sends real events to the game's window, which commands can refer to as %1.</summary>
    public static void Send(string commands) =>
        Run("xdotool", $"search --sync --onlyvisible --name ^Airlift$ {commands}");

    public static void Run(string program, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        Assert.Equal(0, Finish(process));
    }

    public static int Finish(Process process)
    {
        if (process.WaitForExit(TimeSpan.FromSeconds(60)))
            return process.ExitCode;

        process.Kill();
        throw new TimeoutException($"{process.StartInfo.FileName} did not finish.");
    }

    public static void WaitUntil(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(60)), "It never came true.");
}
