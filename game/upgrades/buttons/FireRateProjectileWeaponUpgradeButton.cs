using System.Globalization;

namespace Airlift.Game;

/// <summary>Sells the fire-rate upgrade, shown as the seconds between two shots.</summary>
public sealed class FireRateProjectileWeaponUpgradeButton : AProjectileWeaponUpgradeButton<int, float>
{
    // It writes decimals as American English does, and needs no culture data on the device.
    private static readonly CultureInfo _cultureInfo = CultureInfo.InvariantCulture;

    protected override void DoUpgrade() => ReportAcquired(AnalyticsManager.AssetParams.ASSET_TYPE.UPGRADE_FIRE_RATE);

    protected override string GetCurrentValue() => AsSeconds(_upgradableData.GetUpgrade().value);

    protected override string GetNextValue() => AsSeconds(_upgradableData.GetNextUpgrade().value);

    private static string AsSeconds(float value) => value.ToString("0.00", _cultureInfo) + "s";
}
