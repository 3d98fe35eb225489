/*
 * Damages a real save in many ways and checks what the game recovers from it. One save is played
 * once and shared as text; each test writes it to its own folder, spoils it and calls
 * StartAndPlay. That plays two runs in the folder: the first shows what was recovered, the second
 * that the save it left is sound.
 */
namespace Airlift.Playtest.Tests;

public sealed class DamagedSaveTests : IDisposable
{
    private static readonly Progress _saved = new(Level: 4, Coins: 700, Damage: 2, FireRate: 1);

    // As the game itself wrote it, with the records of the analytics beside the player's.
    private static readonly Lazy<string> _playedSave = new(PlayAndSave);

    private readonly ScratchFolder _folder = new();
    private readonly SaveFile _save;

    public DamagedSaveTests()
    {
        // The text is written straight to the main file, so a test starts without a backup unless
        // it writes one.
        _save = new SaveFile(_folder.Path);
        File.WriteAllText(_save.Path, _playedSave.Value);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AFileCutShortKeepsTheRecordsBeforeTheCut()
    {
        string text = _playedSave.Value;
        // The cut must fall after the last of the three records that hold the player's progress.
        // The end of a line is the index of its newline, so adding 2 keeps the newline and one
        // character of the next record, which is then broken.
        int cut = new[] { SaveFile.Inventory, SaveFile.Level, SaveFile.Upgrades }.Max(key => LineOf(key).End.Value);
        File.WriteAllText(_save.Path, text[..(cut + 2)]);

        Assert.Equal(_saved, StartAndPlay());
    }

    // The level's end that the hole took was saved with the coins that it brought, which go back with it.
    [Fact]
    public void AHoleInTheFileGivesWayToTheWholeBackup()
    {
        var before = new Progress(Level: 3, Coins: 1, Damage: 0, FireRate: 0);
        _save.Backup.Write(before);
        char[] text = _playedSave.Value.ToCharArray();
        // Clearing puts null characters over the level's line and keeps the file's length. The
        // backup's single coin, against 700 in the damaged file, would expose a mix of the two.
        text.AsSpan(LineOf(SaveFile.Level)).Clear();
        File.WriteAllText(_save.Path, text);

        Assert.Equal(before, StartAndPlay());
    }

    [Fact]
    public void AnUnreadableRecordIsTakenFromTheBackupWhichTheDamagedFileNeverReplaces()
    {
        // The backup differs only in its level, so a result of level 3 shows where that record
        // came from.
        _save.Backup.Write(_saved with { Level = 3 });
        _save.Edit(texts => texts[SaveFile.Level] = "garbage{");

        Assert.Equal(_saved with { Level = 3 }, StartAndPlay());
        Assert.Contains("garbage{", File.ReadAllText(_save.Path + ".damaged-1"));
        Assert.DoesNotContain("garbage{", File.ReadAllText(_save.Backup.Path));
    }

    [Fact]
    public void WithNothingButZeroesTheGameStartsAfresh()
    {
        File.WriteAllBytes(_save.Path, new byte[4096]);
        File.WriteAllBytes(_save.Backup.Path, new byte[4096]);

        Assert.True(StartAndPlay() is { Level: 1, Damage: 0, FireRate: 0 });
    }

    [Fact]
    public void AValueOfTheWrongTypeCostsOnlyItself()
    {
        // With no backup, each bad value falls back alone: the number 7 in place of the level's
        // text gives level 1, and "fast" gives fire rate 0. Damage 2 and the 700 coins beside the
        // broken entries survive.
        _save.Edit(texts => texts[SaveFile.Level] = 7);
        _save.SetRecord(SaveFile.Upgrades, """{"fireRateLevelIndex": "fast", "damageLevelIndex": 2}""");
        SetCurrencies(
            """null, 3, {"resourceRewardIndex": 0, "amount": 700}, {"resourceRewardIndex": [], "amount": 1}""");

        Assert.Equal(_saved with { Level = 1, FireRate = 0 }, StartAndPlay());
    }

    [Theory]
    [InlineData("-5", 1, 0)]
    [InlineData("2147483647", 999_999, int.MaxValue)]
    [InlineData("1e39", 1, int.MaxValue)]
    public void NumbersOutOfRangeAreBroughtIntoIt(string number, int level, int coins)
    {
        // The same number goes into all three records. -5 rises to level 1 and 0 coins; the
        // largest int is cut to level 999,999 but is a valid sum of coins. 1e39, too big for an
        // int, gives level 1 yet full coins. The fire rate of 1 beside a bad damage level must
        // stay.
        _save.SetRecord(SaveFile.Level, $$"""{"levelIndex": {{number}}}""");
        _save.SetRecord(SaveFile.Upgrades, $$"""{"fireRateLevelIndex": 1, "damageLevelIndex": {{number}}}""");
        SetCurrencies($$"""{"resourceRewardIndex": 0, "amount": {{number}}}""");

        var loaded = StartAndPlay();

        Assert.Equal((level, coins, 1), (loaded.Level, loaded.Coins, loaded.FireRate));
    }

    [Fact]
    public void AnUnknownCurrencyIsKeptForABuildThatKnowsIt()
    {
        SetCurrencies("""{"resourceRewardIndex": 90, "amount": 12345}, {"resourceRewardIndex": 0, "amount": 700}""");

        Assert.Equal(_saved, StartAndPlay());
        // Two runs have loaded and saved the file by now, so the entry must have been carried
        // through both.
        Assert.Contains("12345", _save.ReadRecord(SaveFile.Inventory)!.ToJsonString());
    }

    [Theory]
    [InlineData("{\"val")]
    [InlineData("[null, -1]")]
    [InlineData("{\"value\": {}}")]
    [InlineData("{\"value\": [null]}")]
    public void DamageToEverythingElseDoesNotTouchThePlayer(string damage)
    {
        _save.Edit(texts =>
        {
            // The list is copied first because the loop writes to the collection that it was read
            // from.
            foreach (string key in texts.Select(text => text.Key).Where(key => !key.StartsWith("Profile.")).ToList())
                texts[key] = damage;
        });

        // A broken record with a lifetime is reported as an error, once.
        Assert.Equal(_saved, StartAndPlay(mayLogErrors: true));

        // Without a backup to keep, nothing is set aside either, run after run.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.damaged-*"));
    }

    private static string PlayAndSave()
    {
        using var folder = new ScratchFolder();
        var save = new SaveFile(folder.Path);
        // Starts one level lower, since the win on the way to the end stage raises it to the level
        // in _saved.
        save.Write(_saved with { Level = _saved.Level - 1 });
        // The run is closed before the file is read.
        using (var run = new GameRun(new RunSettings { DataFolder = folder.Path }))
            new Shortcuts(run).GoTo(Stage.End);
        return File.ReadAllText(save.Path);
    }

    private static Range LineOf(string key)
    {
        // Relies on each record being on one line. The range runs from the key's opening quote up
        // to the newline, and a key that is absent throws instead of giving a wrong range.
        int start = _playedSave.Value.IndexOf($"\"{key}\":", StringComparison.Ordinal);
        return start.._playedSave.Value.IndexOf('\n', start);
    }

    private void SetCurrencies(string entries) =>
        _save.SetRecord(SaveFile.Inventory, $$"""{"resourceRewardDescriptors": [{{entries}}]}""");

    /// <summary>Answers what the home screen had, after checking that a win from there gives a sound save.</summary>
    private Progress StartAndPlay(bool mayLogErrors = false)
    {
        var damaged = PlayOneLevel();
        var next = PlayOneLevel();

        // What the second run loads must equal what the first had when it closed, and the second
        // may log no errors even where the first may.
        Assert.Equal((damaged.Left, 0), (next.Loaded, next.Errors));
        Assert.True(mayLogErrors || damaged.Errors == 0);
        return damaged.Loaded;
    }

    private (Progress Loaded, Progress Left, int Errors) PlayOneLevel()
    {
        using var run = new GameRun(new RunSettings { DataFolder = _folder.Path });
        run.StepUntil(Stage.Home);
        // Read on the home screen, before the win changes the progress.
        var loaded = Progress.Current;
        new Shortcuts(run).GoTo(Stage.Outro);
        return (loaded, Progress.Current, run.Errors);
    }
}
