using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Airlift.Engine;

/// <summary>A solid collider as the solver sees it, placed within its body.</summary>
internal sealed class SolverShape(Collider collider) : RigidBodyShape
{
    private Volume _local = new(Vector3.Zero, Quaternion.Identity, collider.Volume.Shape);
    private bool _isTurned;

    public Collider Collider { get; } = collider;

    /// <summary>The topmost body above the collider. The parts of one character pass through each other.</summary>
    public RigidBody? Assembly { get; } = TopmostBody(collider.Body);

    /// <summary>For scenery, the version of the collider's volume that the solver has.</summary>
    public int PlacedVersion { get; set; } = -1;

    /// <summary>Takes effect when the body is next placed.</summary>
    public void Fit(in Volume local) => (_local, _isTurned) = (local, !local.Rotation.IsIdentity);

    public override void SupportMap(in JVector direction, out JVector result)
    {
        if (!_isTurned)
        {
            result = _local.Position + _local.Shape.FarthestPoint(direction);
            return;
        }

        var point = _local.Shape.FarthestPoint(Quaternion.Conjugate(_local.Rotation).Rotate(direction));
        result = _local.Position + _local.Rotation.Rotate(point);
    }

    public override void GetCenter(out JVector point) => point = _local.Position;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        Quaternion rotation = orientation;
        var centre = (Vector3)position + rotation.Rotate(_local.Position);
        var extent = new Volume(centre, rotation * _local.Rotation, _local.Shape).Extent;
        box = new JBoundingBox(extent.Min, extent.Max);
    }

    private static RigidBody? TopmostBody(RigidBody? body) =>
        body?.Transform.Parent?.GetComponentAbove<RigidBody>() is { } above ? TopmostBody(above) : body;
}
