/*
 * Listens to the shared upgrade event from creation to destruction and answers each one by
 * triggering the gun's effects.
 */
using Fenwix.Zestra.Runtime.Effects;

namespace Airlift.Game;

/// <summary>Plays effects on the gun whenever it is upgraded.</summary>
public sealed class WeaponUpgradeController : SceneBehaviour
{
    [Authored] private EffectsList _upgradeEffects = new();
    [Inject] private FireRateUpgradeData _fireRateUpgradeData = null!;
    [Inject] private DamageUpgradeData _damageUpgradeData = null!;
    [Inject] private UpgradableUpgradeEvent _upgradableUpgradeEvent = null!;
    [Authored(RequiredInContent = true)] private ProjectileWeaponController _weaponController = null!;

    public FireRateUpgradeData FireRateUpgradeData => _fireRateUpgradeData;

    public DamageUpgradeData DamageUpgradeData => _damageUpgradeData;

    protected override void OnCreate()
    {
        // Checked before subscribing, so a failed creation leaves no listener behind.
        if (!_weaponController.Exists())
            throw new ArgumentException("missing _weaponController");

        _upgradableUpgradeEvent.AddEventListener(OnUpgraded);
    }

    protected override void OnDestroy() => _upgradableUpgradeEvent.RemoveEventListener(OnUpgraded);

    /// <summary>
    /// The argument is not examined: an event from either upgrade plays the effects, and so does
    /// one that Init raises for a restored level.
    /// </summary>
    private void OnUpgraded(AUpgradableData upgrade) => _upgradeEffects.Trigger();
}
