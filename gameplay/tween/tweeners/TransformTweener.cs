/*
 * Captures a transform's local position, rotation and scale, then blends the animated ones from
 * that start. Both steps check the target for themselves and return early if it no longer exists,
 * so its loss does not stop the tween.
 */
namespace Fenwix.FenTweener;

/// <summary>Tweens a transform's local values, and plays on harmlessly when the transform is gone.</summary>
public sealed class TransformTweener(Transform target, TransformTweenData tweenData)
    : ATweener<Transform, TransformTweenData>(target, tweenData)
{
    protected override void GetInitialState(TransformTweenData initialData)
    {
        // With no target, initialData keeps the values it came with.
        if (!target.Exists())
            return;

        initialData.position.value = target.LocalPosition;
        initialData.rotation.value = target.LocalRotation;
        initialData.scale.value = target.LocalScale;
    }

    protected override void UpdateValues(TransformTweenData initialData, float percent)
    {
        // The target can vanish between two updates, so the check at capture time is not enough
        // and is repeated on each one.
        if (!target.Exists())
            return;

        if (data.position.isAnimated)
            target.LocalPosition = data.position.Animate(initialData.position, percent);
        if (data.rotation.isAnimated)
            target.LocalRotation = data.rotation.Animate(initialData.rotation, percent);
        if (data.scale.isAnimated)
            target.LocalScale = data.scale.Animate(initialData.scale, percent);
    }
}
