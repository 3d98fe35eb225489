namespace Airlift.Playtest;

/// <summary>
/// The game that gets killed. It prints the progress that it loaded; then, for each deed that saves, the progress that
/// the deed will bring, and the progress once it is done.
/// </summary>
internal sealed class Victim(GameRun run)
{
    private const int Loot = 37;

    private readonly Menus _menus = new(run);
    private readonly Shortcuts _shortcuts = new(run);

    public static IReadOnlyList<string> Deeds { get; } = ["damage", "fire rate", "win", "damage again", "loss"];

    public void Live()
    {
        _menus.AwaitScreen(Stage.Home);
        Report.Print(Progress.Current);

        BuyDamage();
        Buy<FireRateProjectileWeaponUpgradeButton, float>(now => now with { FireRate = now.FireRate + 1 });
        EndLevel(Shortcuts.Win, levelsGained: 1);

        _shortcuts.GoTo(Stage.Home);
        _menus.AwaitScreen(Stage.Home);
        BuyDamage();
        EndLevel(() => run.Player.DebugKill(), levelsGained: 0);
    }

    private static void Do(Action deed, Progress outcome)
    {
        Report.Print(outcome);
        deed();
        Report.Print(Progress.Current);
    }

    private void BuyDamage() =>
        Buy<DamageProjectileWeaponUpgradeButton, int>(now => now with { Damage = now.Damage + 1 });

    private void Buy<TCard, TValue>(Func<Progress, Progress> upgrade)
        where TCard : AProjectileWeaponUpgradeButton<int, TValue>
        where TValue : struct
    {
        // With change left over, so that paying shows in the save.
        var card = Scenes.FindFirst<TCard>()!;
        Shortcuts.Earn(Loot);
        var outcome = upgrade(Progress.Current);
        Shortcuts.Earn((int)card.GetNextPrice());
        Do(() => run.Click(card.Authored<Component>("_buyButton")), outcome);
    }

    private void EndLevel(Action end, int levelsGained)
    {
        _shortcuts.GoTo(Stage.Play);
        Shortcuts.Earn(Loot);
        Do(end, Progress.Current with { Level = run.Level + levelsGained });
    }
}
