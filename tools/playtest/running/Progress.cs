namespace Airlift.Playtest;

/// <summary>All that a player would miss if a save were lost. The level counts from 1, the upgrades from 0.</summary>
internal readonly record struct Progress(int Level, int Coins, int Damage, int FireRate)
{
    /// <summary>What the running game goes by, saved or not.</summary>
    public static Progress Current => new(
        Content.Shared<LevelProgressionProfileSave>().LevelIndex + 1,
        (int)Content.Shared<InventoryData>().GetAmount(Shortcuts.Coins),
        Content.Shared<DamageUpgradeData>().CurrentLevel,
        Content.Shared<FireRateUpgradeData>().CurrentLevel);
}
