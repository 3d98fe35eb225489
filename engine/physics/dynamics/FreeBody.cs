using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Airlift.Engine;

/// <summary>
/// Carries a free <see cref="RigidBody"/> into the solver before each step and back out after it. The solver's body is
/// built at the first step after a change, when scripts have finished placing and shaping things.
/// </summary>
internal sealed class FreeBody(RigidBody owner, Solver solver)
{
    // Thin limbs spin too easily for a few solver passes to hold them: they twitch, and never come to rest.
    private const float JointedInertiaFactor = 4;
    private const float JointedAngularDamping = 3;
    private const float SmallestReach = 0.05f;

    // Limbs that lie against their limits never quite stop creeping, so rest is judged generously.
    private const float RestingSpin = 1.5f;
    private const float RestingSpeed = 0.35f;
    private const double SecondsBeforeSleep = 0.4;

    // The torque that tumbles a crate would spin a casing through several turns per step.
    private const float FastestSpin = 25;

    private SolverBody? _body;
    private Joint? _joint;
    private Constraint? _socket;
    private Vector3 _centre;
    private Vector3 _scale;
    private float _reach;
    private float _inertia;
    private Pose _written;
    private int _writtenVersion;

    public Vector3 Force { get; set; }

    public Vector3 Torque { get; set; }

    /// <summary>Parents are written before their children, whose world poses they would otherwise shift.</summary>
    public int Depth { get; private set; } = DepthOf(owner.Transform);

    public List<Collider> Solids => owner.Solids;

    /// <summary>Makes a body that left the solver as good as new, if it is to go back into the same one.</summary>
    public bool Rejoin(Solver to)
    {
        if (to != solver)
            return false;

        Depth = DepthOf(owner.Transform);
        (_joint, _socket) = (null, null);
        (_centre, _scale, _reach, _inertia) = (default, default, 0, 0);
        (_written, _writtenVersion) = (default, 0);
        Force = Torque = Vector3.Zero;
        return true;
    }

    public void Dismantle()
    {
        if (_body is null)
            return;

        foreach (SolverShape shape in _body.Shapes)
            shape.Collider.SolverShape = null;

        _body.World.Remove(_body);
        _body = null;
    }

    public void Prepare(World world, float seconds)
    {
        var transform = owner.Transform;
        if (_body is null)
            _body = Build(world);
        else if (transform.LocalScale != _scale)
            Fit(_body);
        else if (Pose.Of(transform) != _written)
            Place(_body);

        HandOverMotion(_body, seconds);
    }

    public void Connect(World world)
    {
        if (_joint is not null && _socket is not { IsValid: true } && _joint.Parent.Simulation?._body is { } parent)
            _socket = _joint.Connect(world, parent, _body!);
    }

    public void WriteBack()
    {
        var transform = owner.Transform;
        if (!_body!.IsActive)
            _body.Data.Velocity = _body.Data.AngularVelocity = JVector.Zero;

        owner.Velocity = _body.Velocity;
        owner.AngularVelocity = _body.AngularVelocity;
        if (!_body.IsActive && transform.WorldVersion == _writtenVersion)
            return;

        Quaternion rotation = _body.Orientation;
        transform.Rotation = rotation;
        transform.Position = (Vector3)_body.Position - rotation.Rotate(_centre);
        _written = Pose.Of(transform);
        _writtenVersion = transform.WorldVersion;
    }

    private SolverBody Build(World world)
    {
        _joint = owner.GetComponent<Joint>() is { IsActiveAndEnabled: true } joint ? joint : null;
        _socket = null;

        var body = world.CreateRigidBody();
        body.AllowedMotion = MotionAxes.All & ~(MotionAxes)owner.LockedAxes;
        body.Friction = owner.Friction;
        body.Restitution = owner.Bounciness;
        body.DeactivationTime = TimeSpan.FromSeconds(SecondsBeforeSleep);
        body.DeactivationThreshold = (RestingSpin, RestingSpeed);

        foreach (var solid in owner.Solids)
        {
            solver.RemoveScenery(solid);
            solid.SolverShape = new SolverShape(solid);
        }

        Fit(body);
        foreach (var solid in owner.Solids)
            body.AddShape(solid.SolverShape!, MassInertiaUpdateMode.Preserve);
        return body;
    }

    /// <summary>Arranges the shapes about the centre of mass, which is where the solver's body is.</summary>
    private void Fit(SolverBody body)
    {
        var toLocal = Quaternion.Conjugate(owner.Transform.Rotation);
        var centre = CentreOfSolids();
        _centre = toLocal.Rotate(centre - owner.Transform.Position);
        _scale = owner.Transform.LocalScale;
        _reach = SmallestReach;

        foreach (var solid in owner.Solids)
        {
            var (position, rotation, shape) = solid.Volume;
            var turn = solid.Transform == owner.Transform ? Quaternion.Identity : toLocal * rotation;
            solid.SolverShape!.Fit(new Volume(toLocal.Rotate(position - centre), turn, shape));
            _reach = Math.Max(_reach, Vector3.Distance(position, centre) + shape.HalfSize.Length() + shape.Radius);
        }

        // Every body turns like a ball of its size, which is stable and looks no different on debris.
        _inertia = 0.3f * owner.Mass * _reach * _reach * (_joint is null ? 1 : JointedInertiaFactor);
        body.SetMassInertia(JSymmetricMatrix.Identity * _inertia, owner.Mass);
        Place(body);
    }

    private Vector3 CentreOfSolids()
    {
        var sum = Vector3.Zero;
        foreach (var solid in owner.Solids)
        {
            solid.Measure();
            sum += solid.Volume.Position;
        }

        return owner.Solids.Count > 0 ? sum / owner.Solids.Count : owner.Transform.Position;
    }

    private void Place(SolverBody body)
    {
        var rotation = Quaternion.Normalize(owner.Transform.Rotation);
        body.Orientation = rotation;
        body.Position = owner.Transform.Position + rotation.Rotate(_centre);
    }

    private void HandOverMotion(SolverBody body, float seconds)
    {
        var spin = owner.AngularVelocity + Torque * (seconds / _inertia);
        if (spin.Length() > FastestSpin)
            spin = spin.Normalized() * FastestSpin;

        if (spin != (Vector3)body.AngularVelocity)
            body.AngularVelocity = spin;
        if (owner.Velocity != (Vector3)body.Velocity)
            body.Velocity = owner.Velocity;

        // Extra weight is added every step, and must not keep a body that has come to rest awake.
        bool isWeight = owner.UseGravity && Force is { X: 0, Y: < 0, Z: 0 };
        if (Force != Vector3.Zero)
            body.AddForce(Force, wakeup: !isWeight);
        Force = Torque = Vector3.Zero;

        float angularDamping = Math.Max(owner.AngularDamping, _joint is null ? 0 : JointedAngularDamping);
        body.Damping = (Maths.Clamp01(owner.LinearDamping * seconds), Maths.Clamp01(angularDamping * seconds));
        if (body.AffectedByGravity != owner.UseGravity)
            body.AffectedByGravity = owner.UseGravity;

        body.EnableCcd = owner.Velocity.Length() * seconds > _reach;
    }

    private static int DepthOf(Transform? transform) => transform is null ? 0 : DepthOf(transform.Parent) + 1;
}
