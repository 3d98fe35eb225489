/*
 * Plays two scale legs with a pause between them, both based on the scale read once at creation,
 * so repeated runs do not build up.
 */
using System.Collections;

namespace Fenwix.Zestra.Runtime.Effects.TransformEffect;

/// <summary>Deforms a transform, holds it so, and returns it to the scale that it was created with.</summary>
public sealed class SquashNStretchEffect : AEffect
{
    [Authored(Min = 0, Description = "the duration of the scale")] private float _scaleDuration = 0.2f;
    [Authored(Min = 0, Description = "the duration between the 2 scales")] private float _waitDuration = 0.5f;
    [Authored(Description = "the scale to add to the initialScale")] private Vector3 _scaleToAdd = Vector3.UnitY;
    [Authored(Required = true)] private Transform _toSquashAndStretch = null!;

    private Vector3 _initialScale;
    private TweenLegs? _legs;

    protected override void OnCreate()
    {
        Init();
    }

    protected override IEnumerator DoTriggerRoutine()
    {
        var legs = TweenLegs.Begin(ref _legs, _toSquashAndStretch, RunsCanOverlap);
        // The amount is added, not multiplied: a scale of (1, 1, 1) with the default becomes (1,
        // 2, 1).
        legs.ScaleTo(_initialScale + _scaleToAdd, _scaleDuration);
        // The delay is what holds the deformed shape: 0.2 + 0.5 + 0.2 makes 0.9 seconds in all.
        legs.ScaleTo(_initialScale, _scaleDuration, delay: _waitDuration);
        return legs.Animate();
    }

    private void Init() => _initialScale = _toSquashAndStretch.LocalScale;
}
