namespace Airlift.Game;

/// <summary>The common type of all upgrades.</summary>
public abstract class AUpgradableData : DataAsset;

/// <summary>The damage of one hit, level by level.</summary>
[Dependency]
public sealed class DamageUpgradeData : AGenericUpgradableData<int, int>
{
    /// <exception cref="ContentException">A level deals no damage, and from it on the player could kill nothing.</exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        if (Array.FindIndex(upgradeLevels, level => level.value < 1) is var harmless and >= 0)
        {
            throw new ContentException([new ContentFault("", 0, nameof(upgradeLevels),
                $"expected a damage of at least 1, found '{upgradeLevels[harmless].value}'") { Within = [harmless] }]);
        }
    }
}

/// <summary>The seconds between two shots, level by level.</summary>
[Dependency]
public sealed class FireRateUpgradeData : AGenericUpgradableData<int, float>;
