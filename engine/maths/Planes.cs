namespace Airlift.Engine;

/// <summary>Operations on planes with a unit normal.</summary>
public static class Planes
{
    public static Plane Through(Vector3 point, Vector3 normal)
    {
        var unit = normal.Normalized();
        return new Plane(unit, -Vector3.Dot(unit, point));
    }

    /// <summary>Positive on the side that the normal points to.</summary>
    public static float DistanceTo(this Plane plane, Vector3 point) => Plane.DotCoordinate(plane, point);

    public static Vector3 ClosestPoint(this Plane plane, Vector3 point) =>
        point - (plane.Normal * plane.DistanceTo(point));
}
