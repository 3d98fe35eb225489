using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;

namespace Airlift.Desktop.Tests;

[Collection(Desk.Collection)]
public sealed class ExecutableTests : IDisposable
{
    private readonly ScratchFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("--size 12", "", "", "--size takes a width and a height")]
    [InlineData("--size 0x720", "", "", "--size takes a width and a height")]
    [InlineData("--fast", "", "", "--fast")]
    [InlineData("", "DISPLAY", "", "Airlift needs a display")]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE", "2.1", "Airlift needs OpenGL 3.3")]
    public void WhatStopsItFromStartingIsExplained(string arguments, string variable, string value, string reason)
    {
        Desk.RequireDisplay();
        using var game = Launch(arguments, variable, value);

        Assert.InRange(Desk.Finish(game), 1, 3);
        Assert.Contains(reason, game.StandardError.ReadLine());
    }

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void ASignalQuitsInOrderAndSaves(string signal)
    {
        Desk.RequireDisplay();
        using var game = Launch("--size 640x360");
        string save = _data.PathOf("preferences.json");
        Desk.WaitUntil(() => game.HasExited || File.Exists(save));

        Desk.Run("sh", $"-c \"kill -{signal} {game.Id}\"");

        Assert.Equal(0, Desk.Finish(game));
        Assert.Empty(game.StandardError.ReadToEnd());
        Assert.Contains("lose focus", File.ReadAllText(save));
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderSaysSoInOneLine()
    {
        Desk.RequireDisplay();
        using var first = new TestHost(options => options with { DataFolder = _data.Path });

        using var second = Launch("--size 640x360");

        Assert.Equal(1, Desk.Finish(second));
        Assert.Matches(@"\AAnother copy of the game is already running.*\n\z", second.StandardError.ReadToEnd());
    }

    [Fact]
    public void ALockThatCannotBeHadStopsTheStartInOneLine()
    {
        Desk.RequireDisplay();
        string lockFile = Directory.CreateDirectory(_data.PathOf("running.lock")).FullName;

        using var game = Launch("--size 640x360");

        Assert.Equal(1, Desk.Finish(game));
        Assert.Matches(
            $@"\AAirlift cannot lock .*{Regex.Escape(lockFile)}: it is a folder.*\n\z", game.StandardError.ReadToEnd());
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void ASaveItMayNotReadStopsTheStartInOneLineAndStaysAsItWas()
    {
        Desk.RequireDisplay();
        string save = _data.PathOf("preferences.json");
        File.WriteAllText(save, """{"integers": {"coins": 2}, "floats": {}, "texts": {}}""");
        File.SetUnixFileMode(save, UnixFileMode.None);

        // Root reads any file, unless it gives that power up.
        using var game = Launch("--size 640x360", bypassesPermissions: false);

        Assert.Equal(1, Desk.Finish(game));
        Assert.Matches(
            $@"\AAirlift cannot open its save {Regex.Escape(save)}: Access to the path is denied\..*\n\z",
            game.StandardError.ReadToEnd());
        string?[] files = [.. Directory.GetFiles(_data.Path).Select(Path.GetFileName).Order()];
        Assert.Equal(["preferences.json", "running.lock"], files);
        File.SetUnixFileMode(save, UnixFileMode.UserRead);
        Assert.Contains("\"coins\": 2", File.ReadAllText(save));
    }

    private Process Launch(string arguments, string variable = "", string value = "", bool bypassesPermissions = true)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Airlift.Desktop.dll");
        string command = $"\"{program}\" --data-dir \"{_data.Path}\" {arguments}";
        var start = bypassesPermissions || !Environment.IsPrivilegedProcess
            ? new ProcessStartInfo("dotnet", command)
            : new ProcessStartInfo("setpriv", $"--bounding-set=-dac_override,-dac_read_search dotnet {command}");
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        if (variable != "")
            start.Environment[variable] = value;
        return Process.Start(start)!;
    }
}
