/*
 * Each run yields two scale tweens in turn, a short swell and a longer settling, both worked out
 * from the scale stored at creation. One tweener serves both legs unless runs can overlap.
 */
using System.Collections;
using Fenwix.FenTweener;

namespace Fenwix.Zestra.Runtime.Effects.TransformEffect;

/// <summary>Swells a transform quickly and lets it settle, always about the scale that it was created with.</summary>
public sealed class BumpEffect : AEffect
{
    /// <summary>
    /// Shares of the bump time: at 0.1 seconds the swell takes 0.03 and the settling 0.07. They
    /// must add up to 1 for the run to last exactly the bump time.
    /// </summary>
    private const float BUMP_COEF = 0.3f;
    private const float BACK_COEF = 0.7f;

    [Authored(Description = "The scale to be applied during bump")] private float bumpScale = 1.2f;

    /// <summary>Covers both the swelling and the settling.</summary>
    [Authored(Min = 0, Description = "The bump time (it includes scale up and scale down phases)")]
    private float bumpTime = 0.1f;

    [Authored(Description = "The transform to bump")] private Transform toBump = null!;

    private Vector3 _initialScale;
    private TransformTweener? _tweener;

    internal IEnumerator ScaleTween(Vector3 scale, float time)
    {
        if (_tweener is null || RunsCanOverlap)
            _tweener = new TransformTweener(toBump, new TransformTweenData());
        _tweener.data.duration = time;
        _tweener.data.scale.Value = scale;
        return _tweener.Animate();
    }

    protected override void OnCreate()
    {
        toBump ??= Transform;
        // Read once, so a run triggered in mid-bump still settles at this scale.
        _initialScale = toBump.LocalScale;
    }

    protected override IEnumerator DoTriggerRoutine()
    {
        yield return ScaleTween(_initialScale * bumpScale, bumpTime * BUMP_COEF);
        yield return ScaleTween(_initialScale, bumpTime * BACK_COEF);
    }
}
