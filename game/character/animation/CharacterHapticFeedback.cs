/*
 * Answers attacks with a light tick and upgrades with a medium one, both through StartHaptic.
 * While PlayAfterInterval runs, _canPlayHaptic is false and further requests are dropped, not
 * queued.
 */
using System.Collections;

namespace Airlift.Game;

/// <summary>Makes the device tick for each of the player's shots and each upgrade, but no faster than it can.</summary>
public sealed class CharacterHapticFeedback : EntityBehavior
{
    [Authored(Min = 0)] private float _hapticMinInterval = 0.05f;
    [Inject] private AnimatorAttackEvent _attackEvent = null!;
    [Inject] private UpgradableUpgradeEvent _upgradableUpgradeEvent = null!;

    private bool _canPlayHaptic = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(_attackEvent, () => StartHaptic(HapticKind.LightImpact));
        // Subscribed directly instead of through Listen, so OnDestroy has to remove it.
        _upgradableUpgradeEvent.AddEventListener(OnUpgraded);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _upgradableUpgradeEvent.RemoveEventListener(OnUpgraded);
    }

    private void OnUpgraded(AUpgradableData upgrade) => StartHaptic(HapticKind.MediumImpact);

    private void StartHaptic(HapticKind type)
    {
        if (_canPlayHaptic)
            StartRoutine(PlayAfterInterval(type));
    }

    private IEnumerator PlayAfterInterval(HapticKind type)
    {
        _canPlayHaptic = false;
        // The wait precedes the tick. At 0.05 seconds, a request at 0 plays at about 0.05, one at
        // 0.02 is dropped, and one at 0.06 plays at about 0.11.
        yield return Wait.Seconds(_hapticMinInterval);
        Haptics.Play(type);
        _canPlayHaptic = true;
    }
}
