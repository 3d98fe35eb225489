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
        AwaitWindow(Bystander);
    }

    /// <summary>Waits for the game's window, then restores it and gives it the focus.</summary>
    public static void ActivateGame() => Activate("Airlift");

    public static void ActivateBystander() => Activate(Bystander);

    /// <summary>As a click on the title bar's cross.</summary>
    public static void CloseGame() => Desk.Run("wmctrl", "-F -c Airlift");

    public void Dispose()
    {
        foreach (var process in _started)
        {
            using (process)
                process.Kill();
        }
    }

    private static void Activate(string title)
    {
        AwaitWindow(title);
        Desk.Run("wmctrl", $"-F -a {title}");
    }

    private static void AwaitWindow(string title) => Desk.WaitUntil(() =>
    {
        using var list = Start("wmctrl", "-l");
        return list.StandardOutput.ReadToEnd().Contains($" {title}\n");
    });

    private static Process Start(string program, string arguments) => Process.Start(
        new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
}
