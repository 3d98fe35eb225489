using Fenwix.Zestra.Runtime.Effects;

namespace Airlift.Game;

/// <summary>Plays effects on the gun whenever it is upgraded.</summary>
public sealed class WeaponUpgradeController : SceneBehaviour
{
    [Authored] private EffectsList _upgradeEffects = new();
    [Inject] private FireRateUpgradeData _fireRateUpgradeData = null!;
    [Inject] private DamageUpgradeData _damageUpgradeData = null!;
    [Inject] private UpgradableUpgradeEvent _upgradableUpgradeEvent = null!;

    // Never read here: it names the gun that the upgrades are for, and the loader sees that it is set.
#pragma warning disable CS0414
    [Authored(Required = true)] private ProjectileWeaponController _weaponController = null!;
#pragma warning restore CS0414

    public FireRateUpgradeData FireRateUpgradeData => _fireRateUpgradeData;

    public DamageUpgradeData DamageUpgradeData => _damageUpgradeData;

    protected override void OnCreate() => _upgradableUpgradeEvent.AddEventListener(OnUpgraded);

    protected override void OnDestroy() => _upgradableUpgradeEvent.RemoveEventListener(OnUpgraded);

    private void OnUpgraded(AUpgradableData upgrade) => _upgradeEffects.Trigger();
}
