using System.Collections;
using Fenwix.FenTweener;
using Fenwix.Zestra.Utils;

namespace Fenwix.Zestra.Runtime.Effects.TransformEffect;

/// <summary>
/// The legs of a transform effect, played in turn. An effect lays out the same legs at every run and only their
/// targets differ, so later runs aim the first run's tweeners again instead of making new ones.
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
        if (NextKeptLeg() is { } leg)
            leg.position.Value = position;
        else
            _entries.Add(FenTweenerHelpers.CreatePositionTweenEntry(_transform, 0, position, duration));
    }

    public void RotateTo(Vector3 eulerAngles, float duration)
    {
        if (NextKeptLeg() is { } leg)
            leg.rotation.Value = Rotations.FromEuler(eulerAngles);
        else
            _entries.Add(FenTweenerHelpers.CreateRotationTweenEntry(_transform, 0, eulerAngles, duration));
    }

    public void ScaleTo(Vector3 scale, float duration, float delay = 0)
    {
        if (NextKeptLeg() is { } leg)
            leg.scale.Value = scale;
        else
            _entries.Add(FenTweenerHelpers.CreateScaleTweenEntry(_transform, delay, scale, duration));
    }

    public IEnumerator Animate(int loops = 0) => _sequence.Animate(0, loops, resetOnLoop: false);

    private TransformTweenData? NextKeptLeg()
    {
        int index = _next++;
        return index < _entries.Count ? ((TransformTweener)_entries[index].tweener).data : null;
    }
}
