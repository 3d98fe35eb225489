/*
 * Stores position and rotation in the space chosen at construction, plus the local scale, and
 * ResetState puts them back at once or through motions. A later SaveState replaces the stored
 * pose.
 */
namespace Framework.StateSaver;

/// <summary>Remembers a pose, starting with the one it finds. With a tween time, the way back is animated.</summary>
public sealed class TransformStateSaver : AStateSaver
{
    private readonly Transform _transform;
    private readonly bool _local;
    private readonly float _tweenTime;
    private Vector3 _initialPos;
    private Vector3 _initialScale;
    private Quaternion _initialRotation;

    public TransformStateSaver(Transform transform, bool local, float tweenTime = -1)
    {
        _transform = transform;
        _local = local;
        _tweenTime = tweenTime;
        SaveState();
    }

    public override void SaveState()
    {
        _initialPos = _local ? _transform.LocalPosition : _transform.Position;
        // Scale is local in both modes, so the reset needs no separate case for it.
        _initialScale = _transform.LocalScale;
        _initialRotation = _local ? _transform.LocalRotation : _transform.Rotation;
    }

    public override void ResetState()
    {
        // The default of -1 fails this test, so the pose is restored at once.
        if (_tweenTime > 0)
            GlideBack();
        else if (_local)
            (_transform.LocalPosition, _transform.LocalRotation) = (_initialPos, _initialRotation);
        else
            (_transform.Position, _transform.Rotation) = (_initialPos, _initialRotation);

        // Also runs after GlideBack, so the scale snaps back even when the rest is animated.
        _transform.LocalScale = _initialScale;
    }

    private void GlideBack()
    {
        // Must match the space that SaveState read from, or a child of a moved parent would end up
        // elsewhere.
        if (_local)
        {
            Motion.MoveLocal(_transform, _initialPos, _tweenTime);
            Motion.RotateLocal(_transform, _initialRotation, _tweenTime);
        }
        else
        {
            Motion.Move(_transform, _initialPos, _tweenTime);
            Motion.Rotate(_transform, _initialRotation, _tweenTime);
        }
    }
}
