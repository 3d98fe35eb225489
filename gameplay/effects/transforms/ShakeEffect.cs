/*
 * Lays out pairs of legs to either side of the position read as the run begins, then one leg back
 * to it, and plays them as a sequence.
 */
using System.Collections;

namespace Fenwix.Zestra.Runtime.Effects.TransformEffect;

/// <summary>Shakes a transform to and fro about the place where the run finds it.</summary>
public sealed class ShakeEffect : AEffect
{
    [Authored(Min = 0, Description = "the number of times to shake is repeated")] private int _repeatCount = 3;
    [Authored] private Vector3 _direction = Vector3.UnitX;
    [Authored] private float _amplitude = 0.5f;

    /// <summary>Seconds for each leg.</summary>
    [Authored(Min = 0)] private float _shakeTime = 0.02f;

    [Authored(Required = true)] private Transform _toShake = null!;

    private Vector3 _initialPosition;
    private TweenLegs? _legs;

    protected override void OnCreate()
    {
        Init();
    }

    protected override IEnumerator DoTriggerRoutine()
    {
        if (!_toShake.Exists())
            return Finished;

        Init();
        var offset = _direction * _amplitude;
        var legs = TweenLegs.Begin(ref _legs, _toShake, RunsCanOverlap);
        // Each pass adds two legs, so 3 repeats make 7 legs with the return, or 0.14 seconds at
        // 0.02 each.
        for (int i = 0; i < _repeatCount; i++)
        {
            legs.MoveTo(_initialPosition + offset, _shakeTime);
            legs.MoveTo(_initialPosition - offset, _shakeTime);
        }

        // Without this leg the transform would stay at the minus side; with no repeats it is the
        // only one.
        legs.MoveTo(_initialPosition, _shakeTime);
        return legs.Animate();
    }

    private void Init() => _initialPosition = _toShake.LocalPosition;
}
