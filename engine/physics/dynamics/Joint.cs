using Jitter2;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Airlift.Engine;

/// <summary>
/// Hangs the body on its object from another while both are free, as a ragdoll's bone hangs from the one above. Limits
/// count from the pose in which the two were authored, whatever pose they are in when they are set free.
/// </summary>
[ExecutionOrder(ExecutionOrder.Engine)]
public sealed class Joint : SceneBehaviour
{
    /// <summary>Left empty, the nearest body above this object.</summary>
    [Authored] private RigidBody _parent = null!;

    /// <summary>In this object's space, like the axis.</summary>
    [Authored] private Vector3 _pivot;
    [Authored] private Vector3 _axis = Axis.Right;

    /// <summary>The least and the greatest bend about the axis, with the sign of an Euler angle.</summary>
    [Authored] private Vector2 _limits = new(-45, 45);

    /// <summary>
    /// How far the axis itself may tilt, in degrees. 0 makes a hinge, and the solver takes no wider cone than a half
    /// turn.
    /// </summary>
    [Authored(Max = 180)] private float _swing;

    private Quaternion _restRotation;

    public RigidBody Parent => _parent ??= Transform.Parent?.GetComponentAbove<RigidBody>(includeInactive: true)!;

    protected override void OnCreate()
    {
        Require.Present(Parent, nameof(_parent));
        _restRotation = Quaternion.Conjugate(_parent.Transform.Rotation) * Transform.Rotation;
    }

    protected override void OnEnable() => GetComponent<RigidBody>()?.Rebuild();

    protected override void OnDisable() => GetComponent<RigidBody>()?.Rebuild();

    internal Constraint Connect(World world, SolverBody parent, SolverBody child)
    {
        var socket = world.CreateConstraint<BallSocket>(parent, child);
        socket.Initialize(Transform.PointToWorld(_pivot));

        // The solver takes the pose in which a limit is made for its zero.
        var rotation = child.Orientation;
        var rest = (Quaternion)parent.Orientation * _restRotation;
        child.Orientation = rest;

        JVector axis = rest.Rotate(_axis.Normalized());
        var bend = AngularLimit.FromDegree(_limits.X, _limits.Y);
        if (_swing > 0)
        {
            world.CreateConstraint<ConeLimit>(parent, child).Initialize(axis, AngularLimit.FromDegree(0, _swing));
            world.CreateConstraint<TwistAngle>(parent, child).Initialize(axis, axis, bend);
        }
        else
        {
            world.CreateConstraint<HingeAngle>(parent, child).Initialize(axis, bend);
        }

        child.Orientation = rotation;
        return socket;
    }
}
