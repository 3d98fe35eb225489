using Quintor.Runtime.GameFlow;

namespace Airlift.Playtest;

/// <summary>Works the game's screens by clicking on their buttons.</summary>
internal sealed class Menus(GameRun run)
{
    // Time for one panel to close and the next to open, before which it takes no touches.
    private const double OpeningSeconds = 1.5;

    public void AwaitScreen(Stage stage)
    {
        run.StepUntil(stage);
        run.StepSeconds(OpeningSeconds);
    }

    public void Play() => Click<HomeUi>("Play");

    public void Replay() => Click<EndGameUi>("Replay");

    public void GoHome() => Click<EndGameUi>("Home");

    /// <summary>Buys the cheaper upgrade for as long as the coins last, of those that the home screen sells.</summary>
    public void SpendCoins()
    {
        var damage = Scenes.FindFirst<DamageProjectileWeaponUpgradeButton>();
        var fireRate = Scenes.FindFirst<FireRateProjectileWeaponUpgradeButton>();
        var (damageData, fireRateData) = (Content.Shared<DamageUpgradeData>(), Content.Shared<FireRateUpgradeData>());

        while (true)
        {
            bool sellsDamage = damage is not null && !damageData.IsMaxlevel() && damage.CanBuy();
            bool sellsFireRate = fireRate is not null && !fireRateData.IsMaxlevel() && fireRate.CanBuy();
            if (!sellsDamage && !sellsFireRate)
                return;

            bool buysDamage = sellsDamage && (!sellsFireRate || damage!.GetNextPrice() <= fireRate!.GetNextPrice());
            int levels = damageData.CurrentLevel + fireRateData.CurrentLevel;
            run.Click((buysDamage ? (Component)damage! : fireRate!).Authored<Component>("_buyButton"));
            if (damageData.CurrentLevel + fireRateData.CurrentLevel == levels)
                throw new InvalidOperationException("A click on an upgrade bought nothing.");
            run.StepSeconds(0.3);
        }
    }

    /// <exception cref="InvalidOperationException">The screen has no such button.</exception>
    private void Click<TPanel>(string name) where TPanel : UiPanel => run.Click(
        Scenes.FindFirst<TPanel>()?.GetComponentsBelow<AnimButton>().FirstOrDefault(button => button.Name == name) ??
        throw new InvalidOperationException($"The {typeof(TPanel).Name} has no button '{name}' to press."));
}
