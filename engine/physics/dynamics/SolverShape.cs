using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Airlift.Engine;

/// <summary>A solid collider as the solver sees it, placed within its body.</summary>
internal sealed class SolverShape(Collider collider, Volume local) : RigidBodyShape
{
    private readonly bool _isTurned = !local.Rotation.IsIdentity;

    public Collider Collider { get; } = collider;

    public RoundedBox Shape => local.Shape;

    /// <summary>The topmost body above the collider. The parts of one character pass through each other.</summary>
    public RigidBody? Assembly { get; } = TopmostBody(collider.Body);

    /// <summary>For scenery, the version of the collider's volume that the solver has.</summary>
    public int PlacedVersion { get; set; } = -1;

    public override void SupportMap(in JVector direction, out JVector result)
    {
        if (!_isTurned)
        {
            result = local.Position + local.Shape.FarthestPoint(direction);
            return;
        }

        Vector3 point = local.Shape.FarthestPoint(Quaternion.Conjugate(local.Rotation).Rotate(direction));
        result = local.Position + local.Rotation.Rotate(point);
    }

    public override void GetCenter(out JVector point) => point = local.Position;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        Quaternion rotation = orientation;
        Vector3 centre = (Vector3)position + rotation.Rotate(local.Position);
        var extent = new Volume(centre, rotation * local.Rotation, local.Shape).Extent;
        box = new JBoundingBox(extent.Min, extent.Max);
    }

    private static RigidBody? TopmostBody(RigidBody? body) =>
        body?.Transform.Parent?.GetComponentInParent<RigidBody>() is { } above ? TopmostBody(above) : body;
}
