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
}
