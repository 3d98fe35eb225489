namespace Airlift.Game;

/// <summary>The kills and coins of the level that has just ended. Content says when it is filled in.</summary>
public sealed class EndGameSummaryUI : SceneBehaviour
{
    [Authored(RequiredInContent = true)] private Label _enemiesKilledCountText = null!;
    [Authored(RequiredInContent = true)] private Label _rewardsCollectedText = null!;
    [Inject] private LDRuntimeData _ldRuntimeData = null!;

    public void UpdateUI()
    {
        _enemiesKilledCountText.Text = $"{_ldRuntimeData.KilledEnemiesCount}";
        _rewardsCollectedText.Text = $"{_ldRuntimeData.RewardsCollected}";
    }
}
