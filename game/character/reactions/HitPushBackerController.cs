/*
 * Turns each hit that has an attacker into a push that PushBacker carries out. The hit handler
 * switches the mover off and starts the push, the physics step advances it, and the callback
 * switches the mover on again at its end.
 */
namespace Airlift.Game;

/// <summary>Throws a character away from whoever hits it, with its mover switched off meanwhile.</summary>
public sealed class HitPushBackerController : EntityBehavior
{
    [Authored] private PushBackerData _pushBackerData = new();
    [Inject] private HpUpdateEvent _hpUpdateEvent = null!;
    [Authored] private CharacterMover _characterMover = null!;

    private PushBacker _pushBacker = null!;
    private Action _enableMover = null!;

    protected override void OnAuthored()
    {
        base.OnAuthored();
        _characterMover ??= FindPart<CharacterMover>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _pushBacker = new PushBacker(_pushBackerData, Transform);
        _enableMover = () => SetMoverEnabled(true);
        Listen(_hpUpdateEvent, OnHpUpdate);
    }

    protected override void OnPhysicsStep()
    {
        if (!_pushBacker.IsPushBacking)
            return;

        _pushBacker.Update(Clock.PhysicsStep);
        if (_characterMover.Exists())
            _characterMover.KeepInsideLevel();
    }

    private void OnHpUpdate(EntityBehavior? attacker, int change)
    {
        if (!attacker.Exists())
            return;

        // X is dropped after normalising, so a sideways offset shortens the push: (3, 0, 4)
        // becomes (0.6, 0, 0.8), then (0, 0, 0.8).
        var away = (Transform.Position - attacker.EntityTransform.Position).Normalized();
        // Must come before the push: one without duration calls back at once, and the mover would
        // otherwise stay off.
        SetMoverEnabled(false);
        _pushBacker.PushBack(away with { X = 0 }, 1, _enableMover);
    }

    private void SetMoverEnabled(bool enabled)
    {
        if (_characterMover.Exists())
            _characterMover.Enabled = enabled;
    }
}
