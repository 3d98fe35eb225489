using System.Runtime.CompilerServices;

namespace Airlift.Engine;

/// <summary>The six planes around what a camera sees, with their normals pointing inwards.</summary>
[InlineArray(6)]
public struct Frustum
{
    private Plane _first;

    /// <summary>From a matrix that takes the visible part of the world into the cube from -1 to 1.</summary>
    public static Frustum Of(Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        var frustum = new Frustum();
        for (int axis = 0; axis < 3; axis++)
        {
            frustum[axis * 2] = Normalized(columns.W + columns[axis]);
            frustum[axis * 2 + 1] = Normalized(columns.W - columns[axis]);
        }

        return frustum;
    }

    public readonly bool Contains(Vector3 point) => Touches(new Bounds(point, Vector3.Zero));

    /// <summary>False when the box lies wholly outside one of the planes.</summary>
    public readonly bool Touches(in Bounds box)
    {
        var (centre, half) = (box.Center, box.Size / 2);
        foreach (var plane in this)
        {
            if (Plane.DotCoordinate(plane, centre) + Vector3.Dot(Vector3.Abs(plane.Normal), half) < 0)
                return false;
        }

        return true;
    }

    private static Plane Normalized(Vector4 plane) => new(plane / plane.AsVector3().Length());
}
