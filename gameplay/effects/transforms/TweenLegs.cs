using System.Collections;
using Fenwix.FenTweener;
using Fenwix.Zestra.Utils;

namespace Fenwix.Zestra.Runtime.Effects.TransformEffect;

/// <summary>
/// The legs of a transform effect, played in turn. An effect usually lays out the same legs at every run, so later
/// runs aim the earlier run's tweeners again instead of making new ones.
/// </summary>
internal sealed class TweenLegs
{
    private readonly List<TweenEntry> _entries = [];
    private readonly SequenceTweenCoordinator _sequence = new();
    private readonly Transform _transform;
    private int _next;

    private TweenLegs(Transform transform)
    {
        _transform = transform;
        _sequence.SetCollection(_entries);
    }

    /// <summary>Starts laying out a run, on the kept legs unless an earlier run may still be playing them.</summary>
    public static TweenLegs Begin(ref TweenLegs? kept, Transform transform, bool runsCanOverlap)
    {
        if (kept is null || runsCanOverlap)
            kept = new TweenLegs(transform);
        kept._next = 0;
        return kept;
    }

    public void MoveTo(Vector3 position, float duration)
    {
        if (NextKeptLeg(duration, delay: 0) is { } leg)
            leg.position.Value = position;
        else
            _entries.Add(FenTweenerHelpers.CreatePositionTweenEntry(_transform, 0, position, duration));
    }

    public void RotateTo(Vector3 eulerAngles, float duration)
    {
        if (NextKeptLeg(duration, delay: 0) is { } leg)
            leg.rotation.Value = Rotations.FromEuler(eulerAngles);
        else
            _entries.Add(FenTweenerHelpers.CreateRotationTweenEntry(_transform, 0, eulerAngles, duration));
    }

    public void ScaleTo(Vector3 scale, float duration, float delay = 0)
    {
        if (NextKeptLeg(duration, delay) is { } leg)
            leg.scale.Value = scale;
        else
            _entries.Add(FenTweenerHelpers.CreateScaleTweenEntry(_transform, delay, scale, duration));
    }

    public IEnumerator Animate(int loops = 0)
    {
        // Tuning changed at run time may leave fewer legs than the last run had.
        _entries.RemoveRange(_next, _entries.Count - _next);
        return _sequence.Animate(0, loops, resetOnLoop: false);
    }

    /// <summary>The next leg of the last run, timed afresh, since its tuning may have changed since.</summary>
    private TransformTweenData? NextKeptLeg(float duration, float delay)
    {
        int index = _next++;
        if (index >= _entries.Count)
            return null;

        var entry = _entries[index];
        entry.delay = delay;
        var data = ((TransformTweener)entry.tweener).data;
        data.duration = duration;
        return data;
    }
}
