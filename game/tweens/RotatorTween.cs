/*
 * Takes the start rotation from the transform when the tween is built and the end rotation from
 * Euler angles, then writes a Slerp between the two at TimeCoef on each update.
 */
namespace Utils.Tweener;

/// <summary>Turns a transform to a rotation in the world.</summary>
public sealed class RotatorTween(
    RotatorTween.RotatorTweenParams tweenParams,
    Transform toRotate,
    Vector3 eulerTarget,
    Action? completeCallback = null)
    : ATween(tweenParams, completeCallback)
{
    private readonly RotatorTweenParams _rotatorTweenParams = tweenParams;
    private readonly Quaternion _startRotation = toRotate.Rotation;
    private readonly Quaternion _endRotation = Rotations.FromEuler(eulerTarget);
    private readonly Transform _toRotate = toRotate;

    public override float Duration => _rotatorTweenParams.duration;

    protected override object Subject => _toRotate;

    /// <summary>
    /// Writes the exact end rotation, so the final pose does not depend on where the last
    /// interpolated step fell.
    /// </summary>
    protected override void DoComplete() => _toRotate.Rotation = _endRotation;

    protected override void DoUpdate(float deltaTime) =>
        _toRotate.Rotation = Quaternion.Slerp(_startRotation, _endRotation, TimeCoef);

    /// <summary>How long the turn takes.</summary>
    public sealed class RotatorTweenParams : TimedTweenParams;
}
