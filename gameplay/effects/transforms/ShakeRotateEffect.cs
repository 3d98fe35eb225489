using System.Collections;

namespace Fenwix.Zestra.Runtime.Effects.TransformEffect;

/// <summary>Rocks a transform at random about the zero rotation, then turns it back to how it was created.</summary>
public sealed class ShakeRotateEffect : AEffect
{
    [Authored(Description = "The object to rotate")] private Transform _toRotate = null!;

    /// <summary>The widest swing about any axis, in degrees.</summary>
    [Authored(Description = "the rotation amplitude in degrees")] private float _rotationAmplitude = 15;

    /// <summary>Seconds for each leg.</summary>
    [Authored(Min = 0, Description = "time of the effect")] private float _rotationTime = 0.1f;

    [Authored(Min = 0, Description = "Number of time the random rotation is applied")] private int _repeatCount = 3;

    private Vector3 _initialRotation;
    private TweenLegs? _legs;

    protected override void OnCreate()
    {
        if (_toRotate.Exists())
            _initialRotation = _toRotate.LocalRotation.ToEuler();
    }

    protected override IEnumerator DoTriggerRoutine()
    {
        var legs = TweenLegs.Begin(ref _legs, _toRotate, RunsCanOverlap);
        for (int i = 0; i < _repeatCount; i++)
        {
            var swing = Chance.InsideUnitSphere * _rotationAmplitude;
            legs.RotateTo(swing, _rotationTime);
            legs.RotateTo(-swing, _rotationTime);
        }

        legs.RotateTo(_initialRotation, _rotationTime);
        return legs.Animate();
    }
}
