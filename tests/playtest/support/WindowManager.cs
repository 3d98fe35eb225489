using System.Diagnostics;

namespace Airlift.Playtest.Tests;

/// <summary>
/// A real window manager, without which nothing can be minimised or asked to close, and another program's window to
/// lose the focus to. On a display that has a manager already, ours ends at once and that one serves.
/// </summary>
[CollectionDefinition(Desk.Collection)]
public sealed class WindowManager : ICollectionFixture<WindowManager>, IDisposable
{
    private const string Bystander = "Bystander";

    private readonly List<Process> _started = [];

    public WindowManager()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "")
            return;

        // A manager that is still starting can miss a new window, but it takes over those that are there.
        _started.Add(Start("xev", $"-name {Bystander} -event focus -geometry 80x80-0-0"));
        Desk.Run("xdotool", $"search --sync --name ^{Bystander}$");
        _started.Add(Start("openbox", "--sm-disable"));
        AwaitWindow(line => line.EndsWith($" {Bystander}"));
    }

    /// <summary>Waits for the game's window in a process, this one by default, then restores it and focuses it.</summary>
    public static void ActivateGame(int processId = 0)
    {
        string window = $"0x{Desk.WindowOf(processId):x8}";
        AwaitWindow(line => line.StartsWith(window));
        Desk.Run("wmctrl", $"-i -a {window}");
    }

    public static void ActivateBystander()
    {
        AwaitWindow(line => line.EndsWith($" {Bystander}"));
        Desk.Run("wmctrl", $"-F -a {Bystander}");
    }

    /// <summary>As a click on the title bar's cross of the game's window in a process, this one by default.</summary>
    public static void CloseGame(int processId = 0) => Desk.Run("wmctrl", $"-i -c 0x{Desk.WindowOf(processId):x8}");

    public void Dispose()
    {
        foreach (var process in _started)
        {
            using (process)
                process.Kill();
        }
    }

    /// <summary>Waits until the manager has taken on a window, which it lists one line each: id, desktop, host, title.</summary>
    private static void AwaitWindow(Func<string, bool> isIt) => Desk.WaitUntil(() =>
    {
        using var list = Start("wmctrl", "-l");
        return list.StandardOutput.ReadToEnd().Split('\n').Any(isIt);
    });

    private static Process Start(string program, string arguments) => Process.Start(
        new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
}
