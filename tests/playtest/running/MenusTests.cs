namespace Airlift.Playtest.Tests;

public sealed class MenusTests
{
    // A home screen that sells one upgrade fewer plays well, and the autopilot stopped on it with a null reference. It
    // buys what is sold, and names a button that a screen lacks rather than failing on it.
    [Fact]
    public void TheAutopilotBuysWhatIsSoldAndNamesAButtonThatIsNot()
    {
        using var run = new GameRun(new RunSettings());
        var menus = new Menus(run);
        menus.AwaitScreen(Stage.Home);
        Scenes.FindFirst<DamageProjectileWeaponUpgradeButton>()!.SceneObject.SetActive(false);
        Buttons.Play.SceneObject.SetActive(false);
        Shortcuts.Earn(1_000);

        menus.SpendCoins();

        Assert.Equal((0, true), (Progress.Current.Damage, Progress.Current.FireRate > 0));
        Assert.Equal("The HomeUi has no button 'Play' to press.",
            Assert.Throws<InvalidOperationException>(menus.Play).Message);
    }
}
