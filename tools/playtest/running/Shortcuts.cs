namespace Airlift.Playtest;

/// <summary>Gets through the game whatever its balance, for runs that are not about the fight.</summary>
internal sealed class Shortcuts(GameRun run)
{
    private readonly Menus _menus = new(run);

    public static ResourceRewardData Coins => Content.Shared<ResourceRewardDataSet>().GetAt(0);

    /// <summary>Credits coins as a kill does.</summary>
    public static void Earn(int coins) => Content.Shared<InventoryData>().Collect(Coins, coins);

    /// <summary>Ends the level as boarding the helicopter does.</summary>
    public static void Win() => Content.Shared<EndGameTriggerEvent>().Trigger();

    /// <summary>Goes round the game's flow as far as the stage, winning the level if it lies on the way.</summary>
    public void GoTo(Stage stage)
    {
        while (run.Stage != stage)
        {
            var left = run.Stage;
            Leave(left);
            run.StepUntil(left == Stage.End ? Stage.Loading : left + 1);
        }
    }

    private void Leave(Stage stage)
    {
        switch (stage)
        {
            case Stage.Home:
                _menus.AwaitScreen(stage);
                _menus.Play();
                break;
            case Stage.Play:
                Win();
                break;
            case Stage.End:
                _menus.AwaitScreen(stage);
                _menus.GoHome();
                break;
        }
    }
}
