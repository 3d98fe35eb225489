namespace Airlift.Engine;

/// <summary>
/// A shape that follows its transform. Solid ones make contacts and stop free bodies; triggers only report overlaps.
/// Both are told to the behaviours on the collider's object and on its body's object.
/// </summary>
[ExecutionOrder(ExecutionOrder.Engine)]
public abstract class Collider : SceneBehaviour
{
    [Authored] private bool _isTrigger;
    [Authored] private Vector3 _center;

    private PhysicsWorld? _world;
    private Volume _volume;
    private Extent _extent;
    private int _measuredVersion = -1;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;

            _isTrigger = value;
            Rejoin();
        }
    }

    public Vector3 Center
    {
        get => _center;
        set => Reshape(ref _center, value);
    }

    /// <summary>The nearest rigid body on this object or above it.</summary>
    public RigidBody? Body
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public Bounds Bounds
    {
        get
        {
            Measure();
            return new Bounds(_volume.Position, _extent.Max - _extent.Min);
        }
    }

    /// <summary>The shape in the world, as of the last <see cref="Measure"/>.</summary>
    internal ref readonly Volume Volume => ref _volume;

    internal ref readonly Extent Extent => ref _extent;

    /// <summary>Changes whenever <see cref="Volume"/> may have.</summary>
    internal int VolumeVersion { get; private set; }

    /// <summary>Counts the times the collider has left the world; what it touched before then is over.</summary>
    internal int Life { get; private set; }

    /// <summary>The life that began when the object was last deactivated. Earlier touches end unannounced.</summary>
    internal int FirstAudibleLife { get; private set; }

    internal int Layer { get; private set; }

    internal ColliderGroup? Group { get; set; }

    internal int Slot { get; set; }

    /// <summary>Present while a behaviour wants to hear what this collider touches.</summary>
    internal Listener? Listener { get; set; }

    /// <summary>Present while the solver knows this collider.</summary>
    internal SolverShape? SolverShape { get; set; }

    /// <summary>
    /// A trigger also meets what lies on its way from one step to the next. Call this after placing it, so that the way
    /// starts here.
    /// </summary>
    public void RestartSweep()
    {
        Measure();
        Listener?.Origin = _volume.Position;
    }

    internal void Measure()
    {
        int version = Transform.WorldVersion;
        if (version == _measuredVersion)
            return;

        _measuredVersion = version;
        var shape = ShapeAt(Vector3.Abs(Transform.WorldScale));
        _volume = new Volume(Transform.PointToWorld(_center), Transform.Rotation, shape);
        _extent = _volume.Extent;
        VolumeVersion++;
    }

    internal static void BindAllUnder(SceneObject root)
    {
        foreach (var collider in root.GetComponentsBelow<Collider>())
            collider.Bind();
    }

    /// <summary>Takes up a change of layer, body or listeners.</summary>
    internal void Bind()
    {
        if (_world is null)
            return;

        if (Layer != SceneObject.Layer || Body != GetComponentAbove<RigidBody>())
            Rejoin();
        else
            _world.Touches.Watch(this);
    }

    private protected abstract RoundedBox ShapeAt(Vector3 scale);

    private protected void Reshape<T>(ref T dimension, T value)
    {
        dimension = value;
        _measuredVersion = -1;
        Body?.Rebuild();
    }

    protected override void OnEnable() => Join();

    protected override void OnDisable()
    {
        Leave();
        if (!SceneObject.ActiveInHierarchy)
            FirstAudibleLife = Life;
    }

    private void Rejoin()
    {
        if (_world is null)
            return;

        Leave();
        Join();
    }

    private void Join()
    {
        _world = PhysicsWorld.Current;
        Layer = SceneObject.Layer;
        Body = GetComponentAbove<RigidBody>();
        if (!_isTrigger)
            Body?.Attach(this);

        _world.Index.Add(this);
        _world.Touches.Watch(this);
    }

    private void Leave()
    {
        if (_world is null)
            return;

        Body?.Detach(this);
        _world.Solver.RemoveScenery(this);
        _world.Touches.Forget(this);
        Group?.Remove(this);
        _world = null;
        Life++;
    }
}
