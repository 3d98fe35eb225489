namespace Airlift.Playtest.Tests;

/// <summary>Finds the buttons of the home screen in the running game, wherever the layout has put them.</summary>
internal static class Buttons
{
    public static Component Play => Scenes.FindFirst<HomeUi>()!
        .GetComponentsBelow<Quintor.Runtime.GameFlow.AnimButton>().First(button => button.Name == "Play");

    public static Component Damage => BuyButtonOf<DamageProjectileWeaponUpgradeButton>();

    public static Component FireRate => BuyButtonOf<FireRateProjectileWeaponUpgradeButton>();

    /// <summary>The middle of a button, counted from the top-left corner as the window system does.</summary>
    public static (int X, int Y) InWindow(Component button)
    {
        var rect = (UiRect)button.Transform;
        var point = rect.PointToWorld(new Vector3(rect.Rect.Center, 0f));
        return ((int)point.X, Screen.Height - (int)point.Y);
    }

    private static Component BuyButtonOf<TCard>() where TCard : Component =>
        Scenes.FindFirst<TCard>()!.Authored<Component>("_buyButton");
}
