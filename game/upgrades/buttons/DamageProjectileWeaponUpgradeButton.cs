/*
 * Fills in the generic upgrade button for whole-number damage, reading both texts from the table
 * and reporting each purchase as UPGRADE_DAMAGE.
 */
namespace Airlift.Game;

/// <summary>Sells the damage upgrade.</summary>
public sealed class DamageProjectileWeaponUpgradeButton : AProjectileWeaponUpgradeButton<int, int>
{
    protected override void DoUpgrade() => ReportAcquired(AnalyticsManager.AssetParams.ASSET_TYPE.UPGRADE_DAMAGE);

    protected override string GetCurrentValue() => $"{_upgradableData.GetUpgrade().value}";

    protected override string GetNextValue() => $"{_upgradableData.GetNextUpgrade().value}";
}
