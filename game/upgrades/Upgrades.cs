namespace Airlift.Game;

/// <summary>The common type of all upgrades.</summary>
public abstract class AUpgradableData : DataAsset;

/// <summary>The damage of one hit, level by level.</summary>
[Dependency]
public sealed class DamageUpgradeData : AGenericUpgradableData<int, int>;

/// <summary>The seconds between two shots, level by level.</summary>
[Dependency]
public sealed class FireRateUpgradeData : AGenericUpgradableData<int, float>;
