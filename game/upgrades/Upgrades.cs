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
        RequireEachValue(damage => damage >= 1, "a damage of at least 1");
    }
}

/// <summary>The seconds between two shots, level by level.</summary>
[Dependency]
public sealed class FireRateUpgradeData : AGenericUpgradableData<int, float>
{
    /// <exception cref="ContentException">
    /// A level waits no time between shots: the gun would fire every frame, and the card would show the wait as none,
    /// or as less.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        RequireEachValue(seconds => seconds > 0, "seconds between two shots above 0");
    }
}
