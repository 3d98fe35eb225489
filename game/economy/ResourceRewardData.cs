using Set;

namespace Airlift.Game;

/// <summary>A currency, and the coin object that stands for it.</summary>
[Authored]
public sealed class ResourceRewardData : ListableData<ResourceRewardData>
{
    public Sprite? icon;

    /// <summary>Pulls the coin objects down, on top of gravity.</summary>
    public float gravityForce = 1f;

    /// <summary>Seconds before a coin object shrinks away.</summary>
    [Authored(Min = 0)]
    [FormerName("collectDelay")] public float displayTime = 1f;

    [Authored(Min = 0)]
    public int initialInventoryAmount = 100;

    /// <summary>The coin object that a beaten enemy throws out, one for each coin that it shows.</summary>
    [Authored(Required = true)]
    public ResourceReward template = null!;

    [Inject] private ResourceRewardDataSet _resourceRewardDataSet = null!;

    protected override GenericDataSet<ResourceRewardData> DataSet => _resourceRewardDataSet;

    protected override ResourceRewardData Data => this;
}
