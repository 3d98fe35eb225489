/*
 * Adds three end values, each switched on by its own isAnimated flag, to the inherited timing.
 */
namespace Fenwix.FenTweener;

/// <summary>The local values that a transform tween reaches.</summary>
[Authored]
public sealed class TransformTweenData : ATweenData
{
    public AnimatedVector3 position = new();
    public AnimatedQuaternion rotation = new();
    public AnimatedVector3 scale = new();

    /// <summary>
    /// The properties print their type and flag, as in "Vector3 animated? True", not the value.
    /// </summary>
    public override string ToString() =>
        $"{base.ToString()}\nTransformTweenData: \n Position {position}\n Rotation {rotation}\n Scale {scale}";
}
