using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Airlift.Desktop.Tests;

/// <summary>The display, pointer and keyboard, at which the tests that open a window take turns.</summary>
internal static class Desk
{
    public const string Collection = "Display";

    public static void RequireDisplay() =>
        Assert.SkipWhen(Environment.GetEnvironmentVariable("DISPLAY") is null or "", "It needs an X display.");

    /// <summary>
    /// Sends real events to the game's window, which commands can refer to as %1. The window is the one of the given
    /// process, this one by default: a title is no proof, since other programs on the display may show the same.
    /// </summary>
    public static void Send(string commands, int processId = 0) =>
        Run("xdotool", $"{Search(processId, "--onlyvisible")} {commands}");

    /// <summary>The X id of the game's window in a process, this one by default, shown or minimised.</summary>
    public static long WindowOf(int processId = 0)
    {
        using var process = Start("xdotool", Search(processId, ""));
        string found = process.StandardOutput.ReadToEnd();
        Assert.Equal(0, Finish(process));
        return long.Parse(found.Split('\n')[0], CultureInfo.InvariantCulture);
    }

    /// <summary>The colour that the display shows at a point of the game's window, as a player would see it.</summary>
    public static Color ShownAt(int x, int y)
    {
        const int WholePixels = 2;
        nint display = XOpenDisplay(0);
        Assert.NotEqual(0, display);
        try
        {
            nint image = XGetImage(display, (nint)WindowOf(), x, y, 1, 1, nuint.MaxValue, WholePixels);
            Assert.NotEqual(0, image);
            uint pixel = (uint)XGetPixel(image, 0, 0);
            XDestroyImage(image);
            return new Color((pixel >> 16 & 0xff) / 255f, (pixel >> 8 & 0xff) / 255f, (pixel & 0xff) / 255f);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    public static void Run(string program, string arguments)
    {
        using var process = Start(program, arguments);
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

    private static string Search(int processId, string options) =>
        $"search --sync --all {options} --pid {(processId == 0 ? Environment.ProcessId : processId)} --name ^Airlift$";

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XGetImage(
        nint display, nint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [DllImport("libX11.so.6")]
    private static extern nuint XGetPixel(nint image, int x, int y);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyImage(nint image);

    private static Process Start(string program, string arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
}
