namespace Airlift.Engine;

/// <summary>
/// Gathers the colliders on and below its object into one body. A kinematic body goes where scripts put it; a free one
/// falls, collides and moves its transform.
/// </summary>
[ExecutionOrder(ExecutionOrder.Engine)]
public sealed class RigidBody : SceneBehaviour
{
    [Authored] private bool _isKinematic;
    [Authored] private bool _interpolate;
    // The solver refuses a body without mass, a negative friction and a bounce outside 0 to 1, and so stopped the game
    // the first time such a body fell.
    [Authored(Min = 0.001)] private float _mass = 1;
    [Authored] private LockedAxes _lockedAxes;
    [Authored(Min = 0)] private float _friction = 0.6f;
    [Authored(Min = 0, Max = 1)] private float _bounciness;

    private PhysicsWorld? _world;
    private PoseSmoother? _smoother;
    private FreeBody? _spareSimulation;
    private bool _isSmoothed;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    public bool IsKinematic
    {
        get => _isKinematic;
        set => Change(ref _isKinematic, value);
    }

    /// <summary>Smooths a kinematic body that scripts move in physics steps. Free bodies always are.</summary>
    public bool Interpolate
    {
        get => _interpolate;
        set => Change(ref _interpolate, value);
    }

    public float Mass
    {
        get => _mass;
        set => Change(ref _mass, value);
    }

    /// <summary>With all of them locked, the body rides on its parent like a kinematic one.</summary>
    public LockedAxes LockedAxes
    {
        get => _lockedAxes;
        set => Change(ref _lockedAxes, value);
    }

    public float Friction
    {
        get => _friction;
        set => Change(ref _friction, value);
    }

    public float Bounciness
    {
        get => _bounciness;
        set => Change(ref _bounciness, value);
    }

    [Authored]
    public bool UseGravity { get; set; } = true;

    /// <summary>The rate, per second, at which speed is lost.</summary>
    [Authored]
    public float LinearDamping { get; set; }

    [Authored]
    public float AngularDamping { get; set; } = 0.05f;

    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = IsFree ? value : Vector3.Zero;
    }

    /// <summary>In radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => _angularVelocity = IsFree ? value : Vector3.Zero;
    }

    /// <summary>Where the last step left the body. Its transform trails behind this while it is smoothed.</summary>
    public Vector3 Position
    {
        get => _isSmoothed ? _smoother!.StepPosition : Transform.Position;
        set => Transform.Position = value;
    }

    internal bool IsFree => !_isKinematic && _lockedAxes != LockedAxes.All;

    internal List<Collider> Solids { get; } = [];

    internal FreeBody? Simulation { get; private set; }

    public void AddForce(Vector3 force) => Simulation?.Force += force;

    public void AddAcceleration(Vector3 acceleration) => AddForce(acceleration * _mass);

    public void AddTorque(Vector3 torque) => Simulation?.Torque += torque;

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / _mass;

    internal void Attach(Collider solid)
    {
        Solids.Add(solid);
        Rebuild();
    }

    internal void Detach(Collider solid)
    {
        if (Solids.Remove(solid))
            Rebuild();
    }

    internal void Rebuild() => Simulation?.Dismantle();

    protected override void OnEnable()
    {
        _world = PhysicsWorld.Current;
        Enrol(isPresent: true);
    }

    protected override void OnDisable()
    {
        Enrol(isPresent: false);
        _world = null;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        Rebuild();
        Enrol(isPresent: true);
    }

    private void Enrol(bool isPresent)
    {
        if (_world is null)
            return;

        bool isSimulated = isPresent && IsFree;
        if (isSimulated)
        {
            Simulation ??= _world.Solver.Add(this, _spareSimulation);
        }
        else if (Simulation is not null)
        {
            _world.Solver.Remove(Simulation);
            (_spareSimulation, Simulation) = (Simulation, null);
            _velocity = _angularVelocity = Vector3.Zero;
        }

        SetSmoothed(_world, isSimulated || (isPresent && _interpolate));
    }

    private void SetSmoothed(PhysicsWorld world, bool isSmoothed)
    {
        if (_isSmoothed == isSmoothed)
            return;

        _isSmoothed = isSmoothed;
        _smoother ??= new PoseSmoother(Transform);
        _smoother.Hold();
        if (isSmoothed)
            world.Smoothers.Add(_smoother);
        else
            world.Smoothers.RemoveExact(_smoother);
    }
}
