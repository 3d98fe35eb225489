using Profile.Data;

namespace Airlift.Game;

/// <summary>Restores the levels of the gun's upgrades, and stores them after each purchase.</summary>
[Dependency(true, "Profile")]
public sealed class UpgradeProfileSave : AProfileSave<UpgradeDescriptor>
{
    [Inject] private FireRateUpgradeData _fireRateUpgradeData = null!;
    [Inject] private DamageUpgradeData _damageUpgradeData = null!;
    [Inject] private UpgradableUpgradeEvent _upgradableUpgradeEvent = null!;

    public void Init()
    {
        _fireRateUpgradeData.Init(CurrentProfile.fireRateLevelIndex);
        _damageUpgradeData.Init(CurrentProfile.damageLevelIndex);

        // Any earlier, and restoring the first upgrade would store a level of 0 for the second.
        _upgradableUpgradeEvent.AddEventListener(OnUpgraded);
    }

    public void Clear() => _upgradableUpgradeEvent.RemoveEventListener(OnUpgraded);

    private void OnUpgraded(AUpgradableData upgrade)
    {
        CurrentProfile.fireRateLevelIndex = _fireRateUpgradeData.CurrentLevel;
        CurrentProfile.damageLevelIndex = _damageUpgradeData.CurrentLevel;
        Save();
    }
}
