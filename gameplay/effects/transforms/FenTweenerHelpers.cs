using Fenwix.FenTweener;

namespace Fenwix.Zestra.Utils;

/// <summary>Builds the entries of a sequence that each take one value of a transform somewhere.</summary>
public static class FenTweenerHelpers
{
    public static TweenEntry CreatePositionTweenEntry(
        Transform transform, float delay, Vector3 target, float duration) =>
        Entry(transform, delay, new() { duration = duration, position = { Value = target } });

    /// <summary>The target is in Euler angles.</summary>
    public static TweenEntry CreateRotationTweenEntry(
        Transform transform, float delay, Vector3 target, float duration) =>
        Entry(transform, delay, new() { duration = duration, rotation = { Value = Rotations.FromEuler(target) } });

    public static TweenEntry CreateScaleTweenEntry(Transform transform, float delay, Vector3 target, float duration) =>
        Entry(transform, delay, new() { duration = duration, scale = { Value = target } });

    private static TweenEntry Entry(Transform transform, float delay, TransformTweenData data) =>
        new() { delay = delay, tweener = new TransformTweener(transform, data) };
}
