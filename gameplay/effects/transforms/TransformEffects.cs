/*
 * Three concrete effects that differ only in the local value they drive; the base class reads that
 * value at creation and runs the tween. At each run it calls the fill method, which writes the
 * target into the one matching entry of the tween data.
 */
using Fenwix.FenTweener;

namespace Fenwix.Zestra.Runtime.Effects.TransformEffect;

/// <summary>Moves a transform to a local position.</summary>
public sealed class MoveEffect : ATransformEffect<Vector3>
{
    protected override Vector3 ToModifyParam
    {
        get => _toModify.LocalPosition;
        set => _toModify.LocalPosition = value;
    }

    protected override void FillTransformTweenData(TransformTweenData transformTweenData) =>
        transformTweenData.position.Value = _target;

    protected override bool IsToModifyParamEqualsToTarget() => ToModifyParam == _target;
}

/// <summary>Turns a transform to a local rotation.</summary>
public sealed class RotationEffect : ATransformEffect<Quaternion>
{
    protected override Quaternion ToModifyParam
    {
        get => _toModify.LocalRotation;
        set => _toModify.LocalRotation = value;
    }

    /// <summary>
    /// The target is already a quaternion and goes in unconverted, unlike the Euler angles that the
    /// sequence helpers take.
    /// </summary>
    protected override void FillTransformTweenData(TransformTweenData transformTweenData) =>
        transformTweenData.rotation.Value = _target;

    protected override bool IsToModifyParamEqualsToTarget() => ToModifyParam == _target;
}

/// <summary>Grows or shrinks a transform to a local scale.</summary>
public sealed class ScaleEffect : ATransformEffect<Vector3>
{
    /// <summary>
    /// This is the scale relative to the parent, so a scaled parent still changes the size seen in
    /// the world.
    /// </summary>
    protected override Vector3 ToModifyParam
    {
        get => _toModify.LocalScale;
        set => _toModify.LocalScale = value;
    }

    protected override void FillTransformTweenData(TransformTweenData transformTweenData) =>
        transformTweenData.scale.Value = _target;

    protected override bool IsToModifyParamEqualsToTarget() => ToModifyParam == _target;
}
