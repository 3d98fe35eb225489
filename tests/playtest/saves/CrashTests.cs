using System.ComponentModel;
using System.Diagnostics;

namespace Airlift.Playtest.Tests;

public sealed class CrashTests
{
    [Fact]
    public void AGameKilledWhileItSavesRestartsFromThatSaveOrTheOneBefore() =>
        Assert.All(new Crasher(seed: 1).Run(Victim.Deeds.Count), crash => Assert.True(crash.IsSound, $"{crash}"));

    // Random kills seldom fall between two flushes. The backup shows whether there were two.
    [Theory]
    [InlineData(Stage.Home)]
    [InlineData(Stage.Play)]
    internal void A_purchase_and_a_win_each_reach_the_disk_in_one_piece(Stage stage)
    {
        using var folder = new ScratchFolder();
        var save = new SaveFile(folder.Path);
        save.Write(new Progress(Level: 2, Coins: 1_000_000, Damage: 0, FireRate: 0));
        using var run = new GameRun(new RunSettings { DataFolder = folder.Path });
        new Menus(run).AwaitScreen(Stage.Home);
        new Shortcuts(run).GoTo(stage);
        var before = save.Read();

        Shortcuts.Earn(5);
        if (stage == Stage.Play)
            Shortcuts.Win();
        else
            run.Click(Buttons.Damage);

        Assert.NotEqual(before, Progress.Current);
        Assert.Equal((before, Progress.Current), (save.Backup.Read(), save.Read()));
    }

    // A random kill seldom falls between the renames of a save. The tracer kills the game as it gives the new file the
    // main name, at its first save, which is the one that sets the damaged file aside. Every line of it can be read.
    [Theory]
    [InlineData("preferences.json")]
    [InlineData("preferences.backup.json")]
    public void A_game_killed_while_it_sets_a_damaged_save_aside_restarts_from_that_save(string damaged)
    {
        Assert.SkipUnless(Trace(["true"]) == 0, "It needs a tracer that can kill a process at a system call.");
        using var folder = new ScratchFolder();
        var save = new SaveFile(folder.Path, damaged);
        var latest = new Progress(Level: 5, Coins: 700, Damage: 2, FireRate: 1);
        if (save.Path != save.Backup.Path)
            save.Backup.Write(new Progress(Level: 2, Coins: 10, Damage: 0, FireRate: 0));
        save.Write(latest);
        File.AppendAllText(save.Path, "\n}");

        string renames = "rename,renameat,renameat2";
        int killed = Trace(
            ["-P", Path.Combine(folder.Path, "preferences.tmp"), "-e", $"trace={renames}",
                "-e", $"inject={renames}:signal=KILL:when=1",
                "dotnet", typeof(GameRun).Assembly.Location, "play", "--levels", "1", "--data-dir", folder.Path]);

        Assert.Equal(128 + 9, killed);
        using var run = new GameRun(new RunSettings { DataFolder = folder.Path });
        new Menus(run).AwaitScreen(Stage.Home);
        Assert.Equal(latest, Progress.Current);
    }

    // The tracer stands in for a disk that makes no links, as some removable ones do, and has no room for a copy.
    [Fact]
    public void A_damaged_save_is_replaced_on_a_full_disk_without_links()
    {
        Assert.SkipUnless(Trace(["true"]) == 0, "It needs a tracer that can fail a system call.");
        using var folder = new ScratchFolder();
        var save = new SaveFile(folder.Path);
        save.Write(new Progress(Level: 5, Coins: 700, Damage: 2, FireRate: 1));
        File.AppendAllText(save.Path, "\n}");

        int exitCode = Trace(
            ["-P", save.Path + ".damaged-1", "-e", "trace=link,linkat,openat", "-e", "inject=link,linkat:error=EPERM",
                "-e", "inject=openat:error=ENOSPC",
                "dotnet", typeof(GameRun).Assembly.Location, "play", "--levels", "1", "--data-dir", folder.Path]);

        Assert.Equal(0, exitCode);
        using var run = new GameRun(new RunSettings { DataFolder = folder.Path });
        new Menus(run).AwaitScreen(Stage.Home);
        Assert.Equal(6, Progress.Current.Level);
    }

    /// <summary>The exit code of the command under the tracer, or -1 without one.</summary>
    private static int Trace(string[] command)
    {
        try
        {
            var start = new ProcessStartInfo("strace", ["-f", "-qq", "-o", "/dev/null", .. command])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var tracer = Process.Start(start)!;
            var errors = tracer.StandardError.ReadToEndAsync();
            tracer.StandardOutput.ReadToEnd();
            tracer.WaitForExit();
            errors.Wait();
            return tracer.ExitCode;
        }
        catch (Win32Exception)
        {
            return -1;
        }
    }
}
