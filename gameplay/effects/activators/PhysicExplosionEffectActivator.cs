/*
 * Records the world pose and local scale of the transforms below a parent at creation, and on each
 * run gives those with a mesh a live body and a random push. The run then lasts until Stop, which
 * freezes the pieces and writes the recorded poses back. The array of pieces and the dictionary of
 * poses are filled together, so a lookup by piece cannot miss.
 */
using System.Collections;

namespace Fenwix.Zestra.Runtime.Effects.ActivatorEffect;

/// <summary>Blows apart the meshes under a parent. They stay loose until it is stopped, which puts them back.</summary>
public sealed class PhysicExplosionEffectActivator : AEffect
{
    [Authored] private float _explosionForce = 2;
    [Authored] private Transform _parent = null!;

    private readonly Dictionary<Transform, TransformState> _childrenStates = [];
    private Transform[] _children = [];

    /// <summary>
    /// Filtered anew at each enumeration, so a piece destroyed since creation is skipped.
    /// </summary>
    private IEnumerable<Transform> Pieces => _children.Where(piece => piece.Exists());

    public override void Stop()
    {
        base.Stop();
        foreach (var piece in Pieces)
        {
            // Made kinematic before it is moved, so that the simulation no longer drives the piece
            // away from the pose restored below.
            piece.GetComponent<RigidBody>()?.IsKinematic = true;
            piece.GetComponent<Collider>()?.IsTrigger = true;

            var state = _childrenStates[piece];
            piece.LocalScale = state.scale;
            piece.Rotation = state.rotation;
            piece.Position = state.position;
        }
    }

    protected override void OnCreate() => InitInitialStates();

    protected override IEnumerator DoTriggerRoutine()
    {
        if (!_parent.Exists())
            return Finished;

        // The whole list is built before the first push, so the bodies are all loose by then.
        // Directions are random, not outward from a centre; with a force of 2 an impulse is at
        // most 2 long.
        foreach (var body in PopulateWithRigidBodies())
            body.AddImpulse(Chance.InsideUnitSphere * _explosionForce);
        return UntilStopped();
    }

    private void InitInitialStates()
    {
        _children = _parent.GetComponentsBelow<Transform>();
        foreach (var piece in _children)
            _childrenStates[piece] = new TransformState(piece.Position, piece.Rotation, piece.LocalScale);
    }

    private List<RigidBody> PopulateWithRigidBodies()
    {
        List<RigidBody> bodies = [];
        foreach (var piece in Pieces)
        {
            if ((piece.GetComponent<MeshHolder>()?.Mesh ?? piece.GetComponent<MeshRenderer>()?.Mesh) is not { } mesh)
                continue;

            // A body or collider added here stays on the piece, and the next run finds and reuses
            // it.
            var body = piece.GetComponent<RigidBody>() ?? piece.SceneObject.AddComponent<RigidBody>();
            body.IsKinematic = false;
            var collider = piece.GetComponent<Collider>() ?? AddCollider(piece.SceneObject, mesh);
            collider.IsTrigger = false;
            bodies.Add(body);
        }

        return bodies;
    }

    private static Collider AddCollider(SceneObject piece, Mesh mesh)
    {
        var collider = piece.AddComponent<BoxCollider>();
        collider.Center = mesh.Bounds.Center;
        collider.Size = mesh.Bounds.Size;
        return collider;
    }

    /// <summary>Where a piece belongs: position and rotation in the world, scale local.</summary>
    private readonly record struct TransformState(Vector3 position, Quaternion rotation, Vector3 scale);
}
