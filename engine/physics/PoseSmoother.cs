namespace Airlift.Engine;

/// <summary>
/// Shows a transform between its last two step poses, so that 50 steps a second do not judder at any frame rate. It
/// works on the local pose, which keeps the bones of a ragdoll together whatever their order.
/// </summary>
internal sealed class PoseSmoother(Transform transform)
{
    private Pose _previous;
    private Pose _current;
    private Pose _shown;
    private bool _isShowing;

    /// <summary>The world position as the physics steps know it.</summary>
    public Vector3 StepPosition
    {
        get
        {
            if (!_isShowing || transform.LocalPosition != _shown.Position)
                return transform.Position;

            return transform.Parent?.PointToWorld(_current.Position) ?? _current.Position;
        }
    }

    public void BeginStep()
    {
        if (_isShowing)
        {
            AdoptScriptedMoves();
            Write(_current);
        }

        _previous = Pose.Of(transform);
        _isShowing = false;
    }

    public void Show(float progress)
    {
        if (_isShowing)
            AdoptScriptedMoves();
        else
            _current = Pose.Of(transform);

        Write(new Pose(
            _previous.Position + (_current.Position - _previous.Position) * progress,
            _previous.Rotation == _current.Rotation
                ? _current.Rotation
                : Quaternion.Lerp(_previous.Rotation, _current.Rotation, progress)));
        _isShowing = true;
    }

    /// <summary>Takes the transform as it stands for both poses, for a body that joins between two steps.</summary>
    public void Hold()
    {
        _previous = _current = _shown = Pose.Of(transform);
        _isShowing = true;
    }

    private void AdoptScriptedMoves()
    {
        var pose = Pose.Of(transform);
        if (pose.Position != _shown.Position)
            _previous.Position = _current.Position = pose.Position;
        if (pose.Rotation != _shown.Rotation)
            _previous.Rotation = _current.Rotation = pose.Rotation;
    }

    private void Write(in Pose pose)
    {
        (transform.LocalPosition, transform.LocalRotation) = _shown = pose;
    }
}
