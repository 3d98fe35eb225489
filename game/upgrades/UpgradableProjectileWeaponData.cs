namespace Airlift.Game;

/// <summary>The player's gun. It reads the upgrades for every shot, so a purchase counts at once.</summary>
public sealed class UpgradableProjectileWeaponData : ProjectileWeaponData
{
    [Inject] private FireRateUpgradeData _fireRateUpgradeData = null!;
    [Inject] private DamageUpgradeData _damageUpgradeData = null!;

    public override int HitDamage => _damageUpgradeData.GetUpgrade().value;

    public override float Duration => _fireRateUpgradeData.GetUpgrade().value;
}
