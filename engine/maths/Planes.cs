namespace Airlift.Engine;

/// <summary>Operations on planes. Distances are in lengths of the normal.</summary>
public static class Planes
{
    public static Plane Through(Vector3 point, Vector3 normal) => new(normal, -Vector3.Dot(normal, point));

    /// <summary>Positive on the side that the normal points to.</summary>
    public static float DistanceTo(this Plane plane, Vector3 point) => Plane.DotCoordinate(plane, point);

    public static Vector3 ClosestPoint(this Plane plane, Vector3 point) =>
        point - plane.Normal * plane.DistanceTo(point);
}
