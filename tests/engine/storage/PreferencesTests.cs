/*
 * Checks what preferences survive: restarts, files cut short or damaged, and obstacles in the data
 * folder. A typical test lets SaveCoins leave two saves, the newer in preferences.json and the one
 * before it in preferences.backup.json, changes the files while no host is running, then opens a
 * host and reads the values. A damaged file is set aside under a numbered name when a later save
 * takes its place, not when it is read. One host at a time may use the folder, so each must be
 * disposed before the next opens.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Airlift.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly ScratchFolder _folder = new();
    /// <summary>
    /// Immutable files would keep the folder from being deleted, so Dispose clears the attribute
    /// first.
    /// </summary>
    private readonly List<string> _undeletable = [];

    private string MainFile => _folder.PathOf("preferences.json");

    public void Dispose()
    {
        foreach (string path in _undeletable)
            ChangeAttributes("-i", path);
        _folder.Dispose();
    }

    [Fact]
    public void ValuesKeepTheirKindOverARestartEvenWhenSetWhileQuitting()
    {
        using var host = Open();
        Preferences.SetInt("../count", int.MinValue);
        Preferences.SetFloat("ratio", 0.1f);
        Preferences.SetFloat("endless", float.NegativeInfinity);
        // Replaced by the text set next: one name holds one value, so GetInt later gives its
        // default of -1.
        Preferences.SetInt("name", 1);
        Preferences.SetString("name", "é\0\"\n🚁");
        // Half of a surrogate pair, which UTF-8 cannot hold. The key must survive and leave the
        // others readable; its value is not checked.
        Preferences.SetString("cut", "🚁"[..1]);
        Preferences.SetInt("gone", 1);
        Preferences.DeleteKey("gone");
        // Writes during the shutdown, so the save has to come after the objects are destroyed.
        new SceneObject("Last").AddComponent<LastWriter>();

        host.Restart();

        Assert.Equal(int.MinValue, Preferences.GetInt("../count"));
        Assert.Equal((0.1f, float.NegativeInfinity), (Preferences.GetFloat("ratio"), Preferences.GetFloat("endless")));
        Assert.Equal(("é\0\"\n🚁", -1), (Preferences.GetString("name"), Preferences.GetInt("name", -1)));
        Assert.Equal(["cut", "last"], new[] { "cut", "gone", "last" }.Where(Preferences.HasKey));
    }

    [Fact]
    public void AFlushWithoutAChangeLeavesTheBackupAsItWas()
    {
        SaveCoins(1, 2);
        using var host = Open();

        // Sets the value that is already there. Had the flush saved again, the backup would now
        // hold 2.
        Preferences.SetInt("coins", 2);
        Preferences.Flush();

        Assert.Contains("\"coins\": 1", File.ReadAllText(_folder.PathOf("preferences.backup.json")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\n  \"integers\": {\n    \"coins\": 2")]
    [InlineData("\0\0\0\0\0\0\0\0")]
    [InlineData("[1, 2]")]
    [InlineData("""{"integers": {"coins": "many"}, "floats": {}, "texts": {}}""")]
    public void ADamagedFileIsSetAsideAndTheBackupTakesOver(string damage)
    {
        SaveCoins(1, 2);
        // Takes the first number, so the damaged file must go to .damaged-2 and not overwrite it.
        File.WriteAllText(MainFile + ".damaged-1", "an earlier accident");
        File.WriteAllText(MainFile, damage);
        using var host = Open();

        Assert.Equal(1, Preferences.GetInt("coins"));
        Assert.NotEmpty(host.Messages(LogKind.Warning));
        // No value is set, yet the restart has to write the main file anew from the backup.
        host.Restart();

        Assert.Equal(damage, File.ReadAllText(MainFile + ".damaged-2"));
        Assert.Contains("\"coins\": 1", File.ReadAllText(MainFile));
    }

    // As a save that replaced a damaged file leaves things when it is killed before it sets the damaged backup aside.
    [Fact]
    public void ADamagedBackupBehindAWholeSaveIsSetAsideRatherThanReplaced()
    {
        SaveCoins(1, 2);
        string backup = _folder.PathOf("preferences.backup.json");
        const string Damage = "{\n  \"integers\": {\n    \"coins\": 1";
        File.WriteAllText(backup, Damage);
        using var host = Open();

        // The save of this value turns the whole main file, with coins 2, into the backup, so the
        // damaged backup has to move to another name.
        Preferences.SetInt("coins", 3);
        host.Restart();

        Assert.Equal(Damage, File.ReadAllText(backup + ".damaged-1"));
        Assert.Contains("\"coins\": 2", File.ReadAllText(backup));
        Assert.Equal(3, Preferences.GetInt("coins"));
    }

    // As a power cut can leave a purchase: its coins on disk, but not its upgrade. A file that has lost nothing but
    // what follows it is still taken.
    [Fact]
    public void ASaveCutShortAtAnyLengthGivesWayWholeToAWholeBackup()
    {
        using (Open())
        {
            // Each Buy is one save, so the backup ends with 2000 and 2 and the main file with 300
            // and 6. A mix such as 300 and 2 would be a purchase paid for but not received.
            Buy(coins: 2000, damage: 2);
            Buy(coins: 300, damage: 6);
        }

        byte[] latest = File.ReadAllBytes(MainFile);
        string backup = _folder.PathOf("preferences.backup.json");
        byte[] before = File.ReadAllBytes(backup);
        byte[] followed = [.. latest, .. "\n}\0\0"u8];
        for (int length = 0; length <= followed.Length; length++)
        {
            File.WriteAllBytes(MainFile, followed[..length]);
            // Both are written anew in each round, since the host of the round before may have
            // changed them.
            File.WriteAllBytes(backup, before);
            using var host = Open();

            // Even with only the last byte missing the backup wins; from latest.Length on, the
            // additional bytes are ignored.
            var expected = length >= latest.Length ? (300, 6) : (2000, 2);
            Assert.Equal((length, expected), (length, (Preferences.GetInt("coins"), Preferences.GetInt("damage"))));
        }

        static void Buy(int coins, int damage) => Preferences.SaveTogether(() =>
        {
            Preferences.SetInt("coins", coins);
            Preferences.SetInt("damage", damage);
        });
    }

    // What the backup holds beside the whole file was deleted since, as an uploaded batch of the log is.
    [Theory]
    [InlineData("whole")]
    [InlineData("{\n  \"integers\": {\n    \"coins\": 1,\n    \"gone\": 1,\n")]
    [InlineData(null)]
    public void AFileThatHasLostOnlyWhatFollowsItIsReadAloneWhateverTheBackup(string? backup)
    {
        using (Open())
        {
            Preferences.SetInt("coins", 1);
            Preferences.SetInt("gone", 1);
            // Makes the first save, which becomes the backup with gone in it; disposing the host
            // saves again without it. If the backup were merged in, gone would come back.
            Preferences.Flush();
            Preferences.SetInt("coins", 2);
            Preferences.DeleteKey("gone");
        }

        string backupFile = _folder.PathOf("preferences.backup.json");
        if (backup is null)
            File.Delete(backupFile);
        else if (backup != "whole")
            File.WriteAllText(backupFile, backup);
        File.AppendAllText(MainFile, "\n}\0\0");
        using var host = Open();

        Assert.Equal((2, false), (Preferences.GetInt("coins"), Preferences.HasKey("gone")));
        Assert.DoesNotContain(host.Messages(LogKind.Warning), message => message.Contains("Using the backup"));
        host.Restart();
        Assert.Equal((2, false), (Preferences.GetInt("coins"), Preferences.HasKey("gone")));
    }

    // The first save has no backup, and the lines of the damaged file are all there is. A byte that is no character
    // is damage too: the text that holds it is lost, instead of read as one that was never saved.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OfADamagedFirstSaveOnlyWholeLinesOfWholeCharactersAreKept(bool isCut)
    {
        using (Open())
        {
            Preferences.SetString("name", "é");
            Preferences.SetString("place", "Zürich");
            Preferences.SetInt("coins", 2);
        }

        byte[] bytes = File.ReadAllBytes(MainFile);
        // In UTF-8 ü is the bytes C3 BC, and é starts with C3 too, hence the search from the Z on.
        // half is the index of the BC: one row cuts the file before it, the other removes that
        // byte alone and keeps the rest.
        int half = Array.IndexOf(bytes, (byte)0xC3, Array.IndexOf(bytes, (byte)'Z')) + 1;
        File.WriteAllBytes(MainFile, isCut ? bytes[..half] : [.. bytes[..half], .. bytes[(half + 1)..]]);
        using var host = Open();

        // Coins are kept even in the cut file because the integers are written before the texts.
        Assert.Equal(
            (2, "é", false), (Preferences.GetInt("coins"), Preferences.GetString("name"), Preferences.HasKey("place")));
    }

    [Fact]
    public void ASaveCutShortBetweenItsRenamesFallsBackToTheBackup()
    {
        SaveCoins(1, 2);
        // A main file that is missing lets the backup take over, whereas one that is there and
        // cannot be opened keeps the game from starting.
        File.Delete(MainFile);
        using var host = Open();

        Assert.Equal(1, Preferences.GetInt("coins"));
        Assert.Contains("Using the backup", Assert.Single(host.Messages(LogKind.Warning)));
        host.Restart();
        Assert.Contains("\"coins\": 1", File.ReadAllText(MainFile));
    }

    // A copy cut short by a full disk meets a disk that takes no save; the folders stand in for the missing space.
    [Fact]
    public void ADamagedFileAndItsBackupStayWhereTheyAreUntilASaveTakesTheirPlace()
    {
        SaveCoins(1, 2);
        // The line of coins is whole and that of gems is cut, so its 4 could be the start of a
        // longer number. Gems come from the whole line in the backup, which gives 3 and 5.
        File.WriteAllText(MainFile, "{\n  \"integers\": {\n    \"coins\": 3,\n    \"gems\": 4");
        File.WriteAllText(_folder.PathOf("preferences.backup.json"), "{\n  \"integers\": {\n    \"gems\": 5,\n");
        string[] found = [.. Directory.GetFiles(_folder.Path, "preferences*").Order()];
        // Folders under these ten names leave the save no temporary file to write, so it fails
        // with one error.
        string[] temporaryNames =
            ["preferences.tmp", .. Enumerable.Range(1, 9).Select(number => $"preferences.{number}.tmp")];
        foreach (string name in temporaryNames)
            Directory.CreateDirectory(_folder.PathOf(name));

        using (var refused = Open())
        {
            Assert.Equal((3, 5), (Preferences.GetInt("coins"), Preferences.GetInt("gems")));
            Assert.Equal(2, refused.Messages(LogKind.Warning).Count(line => line.Contains(" at the next save: ")));
            // Disposed early, so that the error of the failed save can be taken before the using
            // block ends.
            refused.Host.Dispose();
            Assert.Single(refused.TakeErrors());
        }

        Assert.Equal(found, Directory.GetFiles(_folder.Path, "preferences*").Order());
        foreach (string name in temporaryNames)
            Directory.Delete(_folder.PathOf(name));
        using var host = Open();
        Assert.Equal((3, 5), (Preferences.GetInt("coins"), Preferences.GetInt("gems")));
    }

    [Theory]
    [InlineData("preferences.backup.json", false)]
    [InlineData("preferences.backup.json", true)]
    [InlineData("preferences.tmp", false)]
    [InlineData("preferences.tmp", true)]
    public void WhatBlocksABackupOrATemporaryFileDoesNotBlockTheSave(string name, bool isFile)
    {
        // One save leaves no backup, so that name is free for the obstacle.
        SaveCoins(1);
        string obstacle = _folder.PathOf(name);
        if (isFile)
            MakeUndeletable(obstacle);
        else
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(obstacle).FullName, "kept"), "kept");
        using var host = Open();

        for (int coins = 2; coins <= 3; coins++)
        {
            Preferences.SetInt("coins", coins);
            Preferences.Flush();
            Assert.Contains($"\"coins\": {coins}", File.ReadAllText(MainFile));
        }

        // A blocked backup is warned of once for the two saves; a blocked temporary name not at
        // all, as the save goes through regardless.
        string[] warnings = [.. host.Messages(LogKind.Warning).Where(line => line.Contains("No backup is kept"))];
        Assert.Equal(name == "preferences.backup.json" ? 1 : 0, warnings.Length);
        string said = $"[Preferences] No backup is kept of {MainFile}: {obstacle}: ";
        Assert.All(warnings, line => Assert.StartsWith(said, line));
        Assert.Equal("kept", File.ReadAllText(isFile ? obstacle : Path.Combine(obstacle, "kept")));
    }

    [Theory]
    [InlineData("preferences.json", 1)]
    [InlineData("preferences.backup.json", 2)]
    [InlineData("preferences.tmp", 2)]
    [InlineData("running.lock", 2)]
    public void ANamedPipeInTheFolderHangsNeitherTheStartNorTheSaves(string name, int loaded)
    {
        SaveCoins(1, 2);
        string pipe = _folder.PathOf(name);
        File.Delete(pipe);
        Assert.SkipUnless(Run("mkfifo", pipe), "It needs a system with named pipes.");

        // Opening a pipe can block until something opens its other end. The whole play runs in a
        // task, so that a hang fails the test after 20 seconds instead of stalling it.
        var play = Task.Run(() =>
        {
            using var host = Open();
            Assert.Equal(loaded, Preferences.GetInt("coins"));
            Preferences.SetInt("coins", 3);
            host.Restart();
            Assert.Equal(3, Preferences.GetInt("coins"));
        });

        Assert.True(play.Wait(TimeSpan.FromSeconds(20)), $"A named pipe called {name} hangs the game.");
    }

    [Fact]
    public void AHugeFileIsSetAsideUnreadAndTheBackupTakesOver()
    {
        SaveCoins(1, 2);
        const long Huge = 1_200_000_000;
        using (var stream = File.Create(MainFile))
            stream.SetLength(Huge);
        using var host = Open();

        Assert.Equal(1, Preferences.GetInt("coins"));
        Preferences.SetInt("coins", 3);
        host.Restart();

        Assert.Equal(Huge, new FileInfo(MainFile + ".damaged-1").Length);
        Assert.Equal(3, Preferences.GetInt("coins"));
        // The huge file did not become the backup, so the last good save is still there.
        Assert.Contains("\"coins\": 1", File.ReadAllText(_folder.PathOf("preferences.backup.json")));
    }

    [Theory]
    [InlineData("a link to a drive that is not there")]
    [InlineData("a folder")]
    public void ASaveThatCannotBeOpenedIsLeftAloneAndTheGameDoesNotStart(string what)
    {
        SaveCoins(1, 2);
        File.Delete(MainFile);
        if (what == "a folder")
            Directory.CreateDirectory(MainFile);
        else
            File.CreateSymbolicLink(MainFile, _folder.PathOf("drive/preferences.json"));
        string[] before = Directory.GetFileSystemEntries(_folder.Path);

        var refusal = Refusal();

        Assert.Matches($@"\AAirlift cannot open its save {Regex.Escape(MainFile)}: [^\n]+\z", refusal.Message);
        Assert.Equal(before, Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void WhereTheLockCannotBeHadNoCopyStarts()
    {
        string lockFile = Directory.CreateDirectory(_folder.PathOf("running.lock")).FullName;

        var refusal = Refusal();

        Assert.Matches($@"\AAirlift cannot lock .*{Regex.Escape(lockFile)}: it is a folder[^\n]*\z", refusal.Message);
        Assert.Equal([lockFile], Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void PlayGoesOnWithoutADataFolder()
    {
        // A file where a parent folder is needed, so the data folder cannot be created.
        File.WriteAllText(_folder.PathOf("file"), "");
        using var host = new TestHost(options => options with { DataFolder = _folder.PathOf("file/data") });

        Preferences.SetInt("coins", 2);
        Assert.Equal(2, Preferences.GetInt("coins"));
        host.Host.Dispose();

        Assert.NotEmpty(host.TakeErrors());
    }

    [Fact]
    public void ASecondCopyIsRefusedAndLeavesTheFirstOneAndItsLogAlone()
    {
        using var host = Open();
        EngineLog.Info("before");

        var refusal = Assert.Throws<DataFolderInUseException>(() => new GameHost(host.Host.Options));
        Assert.DoesNotContain('\n', refusal.Message);
        EngineLog.Warning("after");
        // The restart turns the log of the first run into log.previous.txt, where both lines must
        // stand together: the refused copy neither replaced the log nor wrote between them.
        host.Restart();

        string[] lines = File.ReadAllLines(_folder.PathOf("log.previous.txt"));
        Assert.Equal(["2026-01-01 12:00:00.000 Info: before", "2026-01-01 12:00:00.000 Warning: after"], lines[..2]);
    }

    private TestHost Open() => new(options => options with { DataFolder = _folder.Path });

    /// <summary>
    /// Throws accepts exactly this type, so a DataFolderInUseException would fail the test.
    /// </summary>
    private DataFolderException Refusal() => Assert.Throws<DataFolderException>(
        () => new GameHost(new HostOptions { ContentFolder = _folder.Path, DataFolder = _folder.Path }));

    private void MakeUndeletable(string path)
    {
        // Written before it is made immutable, and listed only once that worked, so Dispose
        // touches no other file.
        File.WriteAllText(path, "kept");
        Assert.SkipUnless(ChangeAttributes("+i", path), "It needs a file system whose files can be made immutable.");
        _undeletable.Add(path);
    }

    private static bool ChangeAttributes(string change, string path) => Run("chattr", change, path);

    /// <summary>
    /// False both when the program reports failure and when it cannot be started, as on a system
    /// without it; the tests that need it are then skipped.
    /// </summary>
    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments))!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    private void SaveCoins(params int[] amounts)
    {
        using var host = Open();
        foreach (int amount in amounts)
        {
            Preferences.SetInt("coins", amount);
            // A save per amount: SaveCoins(1, 2) ends with 2 in the main file and 1 in the backup.
            // Disposing the host without a change saves nothing more.
            Preferences.Flush();
        }
    }

    private sealed class LastWriter : SceneBehaviour
    {
        protected override void OnDestroy() => Preferences.SetInt("last", 1);
    }
}
