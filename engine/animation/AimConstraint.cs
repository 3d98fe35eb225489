namespace Airlift.Engine;

/// <summary>Turns its bone, on top of the animated pose, until an axis of it points at or like a target.</summary>
public sealed class AimConstraint : AnimationBehaviour
{
    /// <summary>Point the way the target points, rather than at where it is.</summary>
    [Authored] private bool _parallel;

    [Authored] private Vector3 _axis = Axis.Forward;
    [Authored] private float _maxAngle = 180;

    /// <summary>Seconds in which the bone makes up most of a sudden change of aim.</summary>
    [Authored] private float _damping = 0.04f;

    private Quaternion _turn = Quaternion.Identity;
    private Quaternion _unaimed;
    private Quaternion _aimed;

    [Authored] public Transform? Target { get; set; }

    [Authored] public float Weight { get; set; } = 1;

    private protected override AnimationStage Stage => AnimationStage.Constraints;

    internal override void Advance(float deltaTime)
    {
        // A bone that nothing has posed since the last frame still carries that frame's turn.
        if (Transform.LocalRotation != _aimed)
            _unaimed = Transform.LocalRotation;

        _turn = Quaternion.Slerp(_turn, WantedTurn(), Damping.Share(_damping, deltaTime));
        Transform.LocalRotation = Quaternion.Normalize(_turn * _unaimed);
        _aimed = Transform.LocalRotation;
    }

    private Quaternion WantedTurn()
    {
        if (Weight <= 0 || !Target.Exists())
            return Quaternion.Identity;

        var toParent = Quaternion.Conjugate(Transform.Parent?.Rotation ?? Quaternion.Identity);
        var wanted = toParent.Rotate(_parallel ? Target.Forward : Target.Position - Transform.Position);
        var current = _unaimed.Rotate(_axis);
        var hinge = Vector3.Cross(current, wanted);
        float angle = MathF.Atan2(hinge.Length(), Vector3.Dot(current, wanted));
        angle = MathF.Min(angle, float.DegreesToRadians(_maxAngle)) * MathF.Min(Weight, 1);

        // Straight behind, any hinge would do; the bone's own side keeps it in the plane it swings in.
        hinge = hinge.LengthSquared() > 1e-10f ? Vector3.Normalize(hinge) : _unaimed.Rotate(Axis.Right);
        return Quaternion.CreateFromAxisAngle(hinge, angle);
    }
}
