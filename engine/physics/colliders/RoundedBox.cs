using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Airlift.Engine;

/// <summary>
/// Every collider's shape: a box grown by a radius. A sphere's box is a point, and a capsule's is a line.
/// </summary>
internal readonly record struct RoundedBox(Vector3 HalfSize, float Radius) : ISupportMappable
{
    public bool IsBox => Radius == 0;

    public RoundedBox Core => new(HalfSize, 0);

    /// <summary>How far the shape reaches from its centre along a unit direction of its own space.</summary>
    public float Reach(Vector3 direction) => Vector3.Dot(Vector3.Abs(direction), HalfSize) + Radius;

    public Vector3 FarthestPoint(Vector3 direction)
    {
        var corner = Vector3.CopySign(HalfSize, direction);
        return IsBox ? corner : corner + direction * (Radius / Math.Max(direction.Length(), 1e-20f));
    }

    public void SupportMap(in JVector direction, out JVector result) => result = FarthestPoint(direction);

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
