/*
 * Switches the weapon's Follow component on when no target is reported and off when one is.
 * Switching it off also restores the local pose saved at creation, so aiming does not start from
 * wherever the hand had moved the weapon.
 */
using Framework.StateSaver;
using Framework.Utils;

namespace Airlift.Game;

/// <summary>Lets the weapon swing with the hand while nothing is aimed at, and holds it steady otherwise.</summary>
public sealed class WeaponFollowerController : EntityBehavior
{
    [Authored(RequiredInContent = true)] private Follow _weaponFollow = null!;
    [Inject] private AutoShooterTargetUpdateEvent _autoShooterTargetUpdateEvent = null!;
    [Inject] private AutoShooterNoTargetEvent _autoShooterNoTarget = null!;

    private TransformStateSaver _transformStateSaver = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(_autoShooterTargetUpdateEvent, (_, _) => HoldAimingPose());
        Listen(_autoShooterNoTarget, FollowHand);
        Require.Present(_weaponFollow);

        // Saved before FollowHand turns the follower on, as this is the pose to return to.
        _transformStateSaver = new TransformStateSaver(_weaponFollow.Transform, local: true);
        FollowHand();
    }

    private void HoldAimingPose()
    {
        // Target updates keep coming while aiming. Only the first after a spell of following gets
        // past this check and resets the pose.
        if (!_weaponFollow.Exists() || !_weaponFollow.Enabled)
            return;

        _weaponFollow.Enabled = false;
        _transformStateSaver.ResetState();
    }

    private void FollowHand()
    {
        if (_weaponFollow.Exists())
            _weaponFollow.Enabled = true;
    }
}
