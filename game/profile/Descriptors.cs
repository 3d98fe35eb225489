// A record is stored under its full type name, with its fields under theirs: renaming any of it loses the save.
namespace Profile.Data;

/// <summary>What the player owns: one entry for each currency that has ever changed.</summary>
[Authored]
public sealed class InventoryProgressionDescriptor : ISalvageableRecord, IAuthoredRecord
{
    public List<ResourceRewardDescriptor> resourceRewardDescriptors = [];

    public void OnLoaded()
    {
        resourceRewardDescriptors.RemoveAll(entry => entry is null || float.IsNaN(entry.amount));
        foreach (var entry in resourceRewardDescriptors)
            entry.amount = Math.Clamp(entry.amount, 0f, int.MaxValue);
    }
}

/// <summary>The amount of the currency at one place in the currency set.</summary>
[Authored]
public sealed class ResourceRewardDescriptor
{
    [FormerName("resourceRewardId")] public int resourceRewardIndex;
    public float amount;
}

/// <summary>The next level to play, from 0.</summary>
[Authored]
public sealed class LevelProgressionDescriptor : ISalvageableRecord
{
    public int levelIndex;
}

/// <summary>The levels of the gun's upgrades, from 0.</summary>
[Authored]
public sealed class UpgradeDescriptor : ISalvageableRecord
{
    public int fireRateLevelIndex;
    public int damageLevelIndex;
}
