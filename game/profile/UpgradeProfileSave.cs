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
        var profile = CurrentProfile;
        profile.fireRateLevelIndex = LevelToStore(_fireRateUpgradeData, profile.fireRateLevelIndex);
        profile.damageLevelIndex = LevelToStore(_damageUpgradeData, profile.damageLevelIndex);
        Save();
    }

    // A later build's longer table may have taken the stored level past this one's last, which the upgrade shows as
    // its last: a purchase of the other upgrade must not bring it down to that.
    private static int LevelToStore<PriceType, ValueType>(
        AGenericUpgradableData<PriceType, ValueType> upgrade, int stored)
        where PriceType : struct
        where ValueType : struct =>
        upgrade.IsMaxlevel() && stored > upgrade.CurrentLevel ? stored : upgrade.CurrentLevel;
}
