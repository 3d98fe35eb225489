/*
 * Plays one tween per run towards a fixed target, while each subclass says which local value is
 * read and which entry of the tween data receives the target.
 */
using System.Collections;
using Fenwix.FenTweener;

namespace Fenwix.Zestra.Runtime.Effects.TransformEffect;

/// <summary>Takes one local value of a transform to a fixed target, and leaves it there.</summary>
public abstract class ATransformEffect<T> : AEffect
    where T : struct
{
    [Authored] protected T _target;
    [Authored] protected float _duration = 0.5f;
    [Authored(Required = true)] protected Transform _toModify = null!;

    protected T _initialValue;

    private TransformTweener? _tweener;

    protected abstract T ToModifyParam { get; set; }

    protected abstract void FillTransformTweenData(TransformTweenData transformTweenData);

    protected abstract bool IsToModifyParamEqualsToTarget();

    protected override void OnCreate()
    {
        Init();
    }

    protected override IEnumerator DoTriggerRoutine()
    {
        // Later runs aim the kept tweener again, but overlapping runs each get their own, so that
        // one run does not rewrite data another is still playing.
        if (_tweener is null || RunsCanOverlap)
            _tweener = new TransformTweener(_toModify, new TransformTweenData());
        _tweener.data.duration = _duration;
        FillTransformTweenData(_tweener.data);
        return _tweener.Animate();
    }

    private void Init() => _initialValue = ToModifyParam;
}
