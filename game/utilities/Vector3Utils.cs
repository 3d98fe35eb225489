/*
 * Reduces the component and tuple overloads to the vector ones, so callers can compare distances
 * without building vectors; limits must be squared too.
 */
namespace Airlift.Game;

/// <summary>Squared distances, for comparisons that can do without the root.</summary>
public static class Vector3Utils
{
    public static float SqrDistance(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);

    public static float SqrDistance(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b);

    public static float SqrDistance(float ax, float ay, float az, float bx, float by, float bz) =>
        SqrDistance(new Vector3(ax, ay, az), new Vector3(bx, by, bz));

    /// <summary>
    /// The integers become floats, which hold whole numbers exactly only up to 16,777,216.
    /// </summary>
    public static float SqrDistance((int X, int Y, int Z) a, (int X, int Y, int Z) b) =>
        SqrDistance(a.X, a.Y, a.Z, b.X, b.Y, b.Z);

    /// <summary>
    /// Both Z values are 0 and add nothing: (0, 0) to (3, 4) gives 25.
    /// </summary>
    public static float SqrDistance((int X, int Y) a, (int X, int Y) b) => SqrDistance(a.X, a.Y, 0, b.X, b.Y, 0);
}
