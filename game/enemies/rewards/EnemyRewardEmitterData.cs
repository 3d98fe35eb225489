namespace Airlift.Game;

/// <summary>What a kind of enemy pays, and how that is shown.</summary>
[Authored]
public sealed class EnemyRewardEmitterData : DataAsset
{
    [Authored(Min = 0)]
    public int rewardsCount = 10;

    /// <summary>How many coins are thrown, whatever is paid.</summary>
    [Authored(Min = 0)]
    public int displayedCount = 5;

    [Authored(Required = true)]
    public ResourceRewardData resourceRewardData = null!;

    public float emitForce = 10f;

    [Authored(Required = true)]
    public ResourceRewardTotal resourceRewardTotalTemplate = null!;

    [Authored(Required = true)] private LevelProgressionScale _coinsLevelProgressionScale = null!;

    /// <summary>What is paid at the player's current level.</summary>
    public int RewardsCount => _coinsLevelProgressionScale.Scale(rewardsCount);
}
