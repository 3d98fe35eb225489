/*
 * Loops two legs without end, out to the far point and back, from the position where the run finds
 * the transform. Stopping ends the run and writes that position back at once, without a tween.
 */
using System.Collections;

namespace Fenwix.Zestra.Runtime.Effects.TransformEffect;

/// <summary>Bobs a transform until it is stopped, then puts it back.</summary>
public sealed class ForeverStance : AEffect
{
    [Authored] private Transform _toStance = null!;

    /// <summary>The far point, from the rest position.</summary>
    [Authored] private Vector3 _direction = Vector3.UnitY;

    /// <summary>Seconds there and back.</summary>
    [Authored(Min = 0)] private float _stanceTime = 0.5f;

    private Vector3 _initialPos;
    private TweenLegs? _legs;

    public override void Stop()
    {
        base.Stop();
        if (_toStance.Exists())
            _toStance.LocalPosition = _initialPos;
    }

    protected override void OnCreate()
    {
        _toStance ??= Transform;
        // Gives a stop that comes before the first run a real position to restore.
        _initialPos = _toStance.LocalPosition;
    }

    protected override IEnumerator DoTriggerRoutine()
    {
        if (!_toStance.Exists())
            return Finished;

        _initialPos = _toStance.LocalPosition;
        var legs = TweenLegs.Begin(ref _legs, _toStance, RunsCanOverlap);
        // Each leg takes half the time, so 0.5 seconds gives 0.25 out and 0.25 back.
        legs.MoveTo(_initialPos + _direction, _stanceTime / 2);
        legs.MoveTo(_initialPos, _stanceTime / 2);
        return WhileExists(_toStance, legs.Animate(loops: -1));
    }
}
