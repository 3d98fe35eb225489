global using SolverBody = Jitter2.Dynamics.RigidBody;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Airlift.Engine;

/// <summary>
/// Moves the free bodies, on one thread. Besides them it only knows their scenery: the other solids on the layers that
/// they meet. While there is no free body it does nothing at all.
/// </summary>
internal sealed class Solver(ColliderIndex index, Vector3 gravity) : IBroadPhaseFilter, IDisposable
{
    private static readonly Extent Everywhere = new(Vector3.NegativeInfinity, Vector3.PositiveInfinity);

    private readonly List<FreeBody> _bodies = [];
    private World? _world;

    /// <summary>The free bodies, and the scenery that stands in the solver's world for them to meet.</summary>
    public int BodyCount => _world?.RigidBodies.Count(body => body != _world.NullBody) ?? 0;

    /// <param name="owner">The body that is to be simulated.</param>
    /// <param name="spare">What the owner had when it last left the solver: bones come and go with every death.</param>
    public FreeBody Add(RigidBody owner, FreeBody? spare)
    {
        var body = spare is not null && spare.Rejoin(this) ? spare : new FreeBody(owner, this);
        int place = _bodies.Count;
        while (place > 0 && _bodies[place - 1].Depth > body.Depth)
            place--;

        _bodies.Insert(place, body);
        return body;
    }

    public void Remove(FreeBody body)
    {
        body.Dismantle();
        _bodies.RemoveExact(body);
    }

    public void RemoveScenery(Collider collider)
    {
        if (collider.SolverShape is not null)
            _world?.Remove(collider.SolverShape.RigidBody);

        collider.SolverShape = null;
    }

    public void Step(float seconds)
    {
        if (_bodies.Count == 0)
            return;

        _world ??= CreateWorld();
        foreach (var body in _bodies)
            body.Prepare(_world, seconds);
        foreach (var body in _bodies)
            body.Connect(_world);

        PlaceScenery(_world);
        _world.Step(seconds, multiThread: false);

        foreach (var body in _bodies)
            body.WriteBack();
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => MayCollide(proxyA, proxyB);

    public void Dispose() => _world?.Dispose();

    private World CreateWorld()
    {
        var world = new World { Gravity = gravity, SolverIterations = (5, 2), BroadPhaseFilter = this };
        world.DynamicTree.Filter = MayCollide;
        return world;
    }

    private bool MayCollide(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        (proxyA, proxyB) is (SolverShape one, SolverShape other)
        && (index.LayersMetBy(one.Collider) & (1 << other.Collider.Layer)) != 0
        && (one.Assembly is null || one.Assembly != other.Assembly);

    private void PlaceScenery(World world)
    {
        int layers = 0;
        foreach (var body in _bodies)
        {
            foreach (var solid in body.Solids)
                layers |= index.LayersMetBy(solid);
        }

        index.BeginRound();
        foreach (var collider in index.Find(Everywhere, layers, triggerLayers: 0))
        {
            if (collider.Body?.Simulation is null && collider.SolverShape?.PlacedVersion != collider.VolumeVersion)
                Place(world, collider);
        }
    }

    private static void Place(World world, Collider collider)
    {
        var shape = collider.SolverShape;
        var body = shape?.RigidBody ?? world.CreateRigidBody();
        shape?.Fit(collider.Volume with { Position = Vector3.Zero, Rotation = Quaternion.Identity });
        body.Position = collider.Volume.Position;
        body.Orientation = Quaternion.Normalize(collider.Volume.Rotation);

        if (shape is null)
        {
            body.MotionType = MotionType.Static;
            body.Friction = 0;
            shape = collider.SolverShape = new SolverShape(collider);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }

        shape.PlacedVersion = collider.VolumeVersion;
    }
}
