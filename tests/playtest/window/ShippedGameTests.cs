using System.Diagnostics;
using Quintor.Runtime.GameFlow;

namespace Airlift.Playtest.Tests;

/// <summary>The executable itself, seen from outside: through its window, its log and its save.</summary>
[Collection(Desk.Collection)]
public sealed class ShippedGameTests : IDisposable
{
    // Walking to the right wins it, however the real levels are balanced.
    private const string Stroll = """
        scene:
          - { template: level/course, with: { length: 8 } }
          - { template: level/enemies, children: [{ template: level/spawner, with: { count: 0 } }] }
        """;

    private const int Savings = 1_000_000;

    private static readonly WindowSize _size = new(640, 360);

    private readonly ScratchFolder _install = new();
    private readonly ScratchFolder _data = new();
    private Process? _game;

    private SaveFile Save => new(_data.Path);

    private string Log => File.Exists(_data.PathOf("log.txt")) ? File.ReadAllText(_data.PathOf("log.txt")) : "";

    public void Dispose()
    {
        _game?.Kill();
        _game?.WaitForExit();
        _install.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void WhatWasBoughtAndWonWithMouseAndKeysIsThereAfterARestart()
    {
        Desk.RequireDisplay();

        // A twin without a window tells where the buttons are and what things cost.
        using var twin = new GameRun(new RunSettings { Size = _size });
        new Menus(twin).AwaitScreen(Stage.Home);
        var levels = Content.Shared<LevelDataSet>();
        Install();
        File.WriteAllText(_install.PathOf($"content/{levels.GetAt(0).scene.ScenePath}.yaml"), Stroll);
        Save.Write(new Progress(Level: 1, Savings, Damage: 0, FireRate: 0));

        Start();
        ClickUntil(Buttons.Damage, () => Save.Read().Damage > 0);
        ClickUntil(Buttons.Play, () => Log.Contains("_introDuration"));
        HoldUntil("Right", () => Save.Read().Level == 2);
        var first = Close();

        // A purchase saves the coins and both upgrades as the game has them in memory, and so shows what it restored.
        Start();
        ClickUntil(Buttons.FireRate, () => Save.Read().FireRate > 0);
        var second = Close();

        int spent = Content.Shared<DamageUpgradeData>().upgradeLevels[1..(first.Damage + 1)].Sum(step => step.price)
            + Content.Shared<FireRateUpgradeData>().upgradeLevels[1..(second.FireRate + 1)].Sum(step => step.price);
        Assert.Equal(new Progress(Level: 2, Savings - spent, first.Damage, second.FireRate), second);
        Assert.Contains($"loaded : {levels.GetAt(1).scene.ScenePath}", Log);
    }

    /// <summary>From outside there is no telling when a screen starts to take clicks, so they are repeated.</summary>
    private void ClickUntil(Component button, Func<bool> hasWorked) => Desk.WaitUntil(() =>
    {
        var (x, y) = Buttons.InWindow(button);
        Desk.Send($"mousemove --window %1 {x} {y} click 1", _game!.Id);
        return SpinWait.SpinUntil(hasWorked, TimeSpan.FromSeconds(1));
    });

    private static void HoldUntil(string key, Func<bool> condition)
    {
        Desk.Run("xdotool", $"keydown {key}");
        try
        {
            // Where drawing is slow enough, the game's time runs slower than the clock's.
            Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromMinutes(3)), $"Holding {key} led nowhere.");
        }
        finally
        {
            Desk.Run("xdotool", $"keyup {key}");
        }
    }

    private void Install()
    {
        foreach (string file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            string copy = _install.PathOf(Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private void Start()
    {
        string[] arguments = [_install.PathOf("Airlift.Desktop.dll"), "--size", $"{_size}", "--data-dir", _data.Path];
        _game = Process.Start("dotnet", arguments);
        WindowManager.ActivateGame(_game.Id);
    }

    private Progress Close()
    {
        WindowManager.CloseGame(_game!.Id);
        Assert.Equal(0, Desk.Finish(_game!));
        Assert.DoesNotMatch(@"(?m)^[\d:. -]+ (?!Info|Warning)\w+: ", ShippedErrors.Without(Log));
        return Save.Read();
    }
}
