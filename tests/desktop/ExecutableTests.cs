/*
 * Runs the built game as a separate process and checks its exit code, its error output and the
 * files it leaves. Most tests prepare a broken condition first, either in the data folder or in a
 * scratch copy of the program, so that the build itself stays intact. Launch starts the process
 * with the test's own data folder, LaunchBroken first swaps a text in copied content, and
 * Desk.Finish yields the exit code. Many tests demand that the whole error output is one line,
 * which a stack trace would break.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;
using System.Text.RegularExpressions;

namespace Airlift.Desktop.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not compete with others of
/// the same collection.
/// </summary>
[Collection(Desk.Collection)]
public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// Passed to the game as its data folder. It is new for each test, so no save or lock is
    /// carried over.
    /// </summary>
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

        // Only the first line of the error output is searched, so the reason has to come before
        // anything else.
        Assert.InRange(Desk.Finish(game), 1, 3);
        Assert.Contains(reason, game.StandardError.ReadLine());
    }

    // A desktop that logs out may repeat its request while the game saves and closes its window.
    [Theory]
    [InlineData("INT", 1)]
    [InlineData("TERM", 1)]
    [InlineData("HUP", 1)]
    [InlineData("TERM", 25)]
    public void ASignalQuitsInOrderAndSaves(string signal, int times)
    {
        Desk.RequireDisplay();
        using var game = Launch("--size 640x360");
        string save = _data.PathOf("preferences.json");
        // The save file shows that the game is far enough along to be signalled. HasExited ends
        // the wait early if the game died during its start.
        Desk.WaitUntil(() => game.HasExited || File.Exists(save));

        // The signals are sent 20 ms apart, so 25 of them span about half a second. Once the
        // process is gone, kill fails and the loop ends with 0, as an early exit is no error here.
        string send = $"for _ in $(seq {times}); do kill -{signal} {game.Id} 2>/dev/null || exit 0; sleep 0.02; done";
        Desk.Run("sh", $"-c \"{send}\"");

        // A process killed by the signal itself would not return 0, so this shows that the game
        // handled it and quit on its own.
        Assert.Equal(0, Desk.Finish(game));
        Assert.Empty(ShippedErrors.Without(game.StandardError.ReadToEnd()));
        Assert.Contains("lose focus", File.ReadAllText(save));
    }

    // The first scene is loaded as the game starts, the first level on the first frame.
    [Theory]
    [InlineData("scenes/main.yaml", "interface/screens/home", "interface/screens/hom",
        "scenes/main.yaml:56: template: expected the path of a template, found 'interface/screens/hom'")]
    [InlineData("levels/01.yaml", "level/enemies", "level/enemy",
        "The scene 'levels/01' cannot be loaded: levels/01.yaml:5: template: expected the path of a template")]
    [InlineData("data/characters.yaml", "startHp: 100 }", "startHp: 100, startHq: 3 }",
        "The scene 'levels/01' cannot be loaded: data/characters.yaml:3: startHq: unknown field of HealthData")]
    [InlineData("data/weapons.yaml", "projectiles/tracer", "projectiles/grenade",
        "The scene 'levels/01' cannot be loaded: data/weapons.yaml:9: projectileTemplate: 'grenade', which flies by " +
        "CurvedProjectileData, and this data is a LinearProjectileData.")]
    public void BrokenContentEndsTheRunWithItsPlaceInOneLine(string file, string text, string slip, string reason)
    {
        Desk.RequireDisplay();
        using var copy = new ScratchFolder();

        using var game = LaunchBroken(copy, file, text, slip);

        Assert.Equal(1, Desk.Finish(game));
        // The reason is escaped because it holds dots and quotes that must match literally. A dot
        // in the pattern does not match a line break, so the text between \A and \z can only be a
        // single line.
        Assert.Matches($@"\A{Regex.Escape(reason)}.*\n\z", game.StandardError.ReadToEnd());
    }

    [Fact]
    public void AShaderThatDoesNotCompileEndsTheRunWithItsPlace()
    {
        Desk.RequireDisplay();
        using var copy = new ScratchFolder();

        // Only the semicolon is dropped, so the file is still found and read, and the failure
        // comes from compiling it.
        using var game = LaunchBroken(copy, "shaders/surface.frag", "out vec4 pixel;", "out vec4 pixel");

        Assert.Equal(1, Desk.Finish(game));
        string errors = game.StandardError.ReadToEnd();
        // The text is searched for anywhere in the output instead of matching all of it, and the
        // next check makes sure that the error was caught and reported, not left to the runtime.
        Assert.Contains("The shaders surface.vert and surface.frag do not compile", errors);
        Assert.DoesNotContain("Unhandled exception", errors);
    }

    [Theory]
    [InlineData("missing", @"Airlift cannot read its content in '.*content': Could not find a part of the path")]
    [InlineData("empty", @"Airlift cannot find its content in '.*content': the folder is empty\.")]
    [InlineData("unreadable", @"Airlift cannot read its content in '.*content': Access to the path .* is denied\.")]
    [UnsupportedOSPlatform("windows")]
    public void ContentThatCannotBeReadStopsTheStartInOneLine(string state, string reason)
    {
        Desk.RequireDisplay();
        using var copy = new ScratchFolder();
        CopyFolder(AppContext.BaseDirectory, copy.Path);
        string content = Path.Combine(copy.Path, "content");
        // The unreadable folder stays in place without any permission, while the other two states
        // delete it; the empty one is then created again without files.
        if (state == "unreadable")
            File.SetUnixFileMode(content, UnixFileMode.None);
        else
            Directory.Delete(content, recursive: true);
        if (state == "empty")
            Directory.CreateDirectory(content);

        // Root reads any folder, unless it gives that power up.
        using var game = Launch("--size 640x360", program: copy.Path, bypassesPermissions: false);

        int exitCode = Desk.Finish(game);
        // The permissions come back before the first assertion, so that a failing one does not
        // leave a folder that cannot be listed when the copy is cleaned up.
        if (state == "unreadable")
            File.SetUnixFileMode(content, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Assert.Equal(1, exitCode);
        Assert.Matches($@"\A{reason}.*\n\z", game.StandardError.ReadToEnd());
    }

    // A table whose start lies before the file would only be met as its glyphs are first drawn.
    [Theory]
    [InlineData(1000, false, "is damaged: it is cut short.")]
    [InlineData(0, false, "cannot be read: ")]
    [InlineData(null, true, "is damaged: it is cut short.")]
    public void ADamagedFontStopsTheRunInOneLine(int? length, bool glyphsBeforeTheStart, string reason)
    {
        Desk.RequireDisplay();
        using var copy = new ScratchFolder();
        CopyFolder(AppContext.BaseDirectory, copy.Path);
        string font = Path.Combine(copy.Path, "fonts", "OpenSans-ExtraBold.ttf");
        // A length of 1000 keeps the first 1000 bytes, 0 leaves an empty file, and null keeps the
        // whole font for the case that damages its directory instead.
        byte[] bytes = File.ReadAllBytes(font)[..(length ?? ^0)];
        // The number of tables stands at byte 4 and the directory starts at byte 12 with 16 bytes
        // per entry, so the third entry is at 12 + 2 * 16 = 44. Single fails the test unless
        // exactly one entry is tagged glyf.
        if (glyphsBeforeTheStart)
        {
            // Each entry of the table directory holds a tag, a checksum, a start and a length.
            int entry = Enumerable.Range(0, BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4)))
                .Select(i => 12 + 16 * i)
                .Single(at => Encoding.ASCII.GetString(bytes, at, 4) == "glyf");
            // The start follows the tag and the checksum, 4 bytes each, hence the 8. Font files
            // store numbers with the highest byte first.
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(entry + 8), -256);
        }

        File.WriteAllBytes(font, bytes);

        using var game = Launch("--size 640x360", program: copy.Path);

        Assert.Equal(1, Desk.Finish(game));
        Assert.Matches(
            $@"\AThe font {Regex.Escape(font)} {Regex.Escape(reason)}.*\n\z", game.StandardError.ReadToEnd());
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderSaysSoInOneLine()
    {
        Desk.RequireDisplay();
        // This host runs inside the test process and holds the data folder. It must stay alive
        // until the second copy has finished, or there would be no conflict to report.
        using var first = new TestHost(options => options with { DataFolder = _data.Path });

        using var second = Launch("--size 640x360");

        Assert.Equal(1, Desk.Finish(second));
        Assert.Matches(@"\AAnother copy of the game is already running.*\n\z", second.StandardError.ReadToEnd());
    }

    [Fact]
    public void ALockThatCannotBeHadStopsTheStartInOneLine()
    {
        Desk.RequireDisplay();
        // A folder under the name of the lock file keeps the game from opening it as a file,
        // whatever the user's permissions.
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
        // The names are sorted because the file system promises no order. Exactly these two may
        // exist, so the game has neither set the save aside nor written another beside it.
        string?[] files = [.. Directory.GetFiles(_data.Path).Select(Path.GetFileName).Order()];
        Assert.Equal(["preferences.json", "running.lock"], files);
        // The test needs the right to read the save again before it can compare the content.
        File.SetUnixFileMode(save, UnixFileMode.UserRead);
        Assert.Contains("\"coins\": 2", File.ReadAllText(save));
    }

    /// <summary>Starts the game that lies in the folder, by default the one that was built beside the tests.</summary>
    private Process Launch(
        string arguments,
        string variable = "",
        string value = "",
        string? program = null,
        bool bypassesPermissions = true)
    {
        program = Path.Combine(program ?? AppContext.BaseDirectory, "Airlift.Desktop.dll");
        string command = $"\"{program}\" --data-dir \"{_data.Path}\" {arguments}";
        // An ordinary user is bound by file permissions anyway. A privileged one is started
        // through setpriv, which takes the two capabilities that override file permissions out of
        // the bounding set, so that the game cannot regain them.
        var start = bypassesPermissions || !Environment.IsPrivilegedProcess
            ? new ProcessStartInfo("dotnet", command)
            : new ProcessStartInfo("setpriv", $"--bounding-set=-dac_override,-dac_read_search dotnet {command}");
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        // Without a name the process inherits the environment of the tests unchanged.
        if (variable != "")
            start.Environment[variable] = value;
        return Process.Start(start)!;
    }

    /// <summary>Runs a copy of the game in which one text of a content file is replaced.</summary>
    private Process LaunchBroken(ScratchFolder copy, string file, string text, string slip)
    {
        CopyFolder(AppContext.BaseDirectory, copy.Path);
        string path = Path.Combine(copy.Path, "content", file);
        string shipped = File.ReadAllText(path);
        // If the shipped content no longer holds the text, the replacement would do nothing and an
        // intact game would start. The test stops here instead.
        Assert.Contains(text, shipped);
        // Each occurrence is replaced, so a text that appears more than once breaks the file in
        // several places.
        File.WriteAllText(path, shipped.Replace(text, slip, StringComparison.Ordinal));
        return Launch("--size 640x360", program: copy.Path);
    }

    private static void CopyFolder(string source, string destination)
    {
        // The folders come first because File.Copy does not create them. It also refuses to
        // overwrite, so the destination must not hold files of the same names yet.
        foreach (string folder in Directory.EnumerateDirectories(source, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(destination, Path.GetRelativePath(source, folder)));
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(destination, Path.GetRelativePath(source, file)));
    }
}
