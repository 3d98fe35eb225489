using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Airlift.Engine;

/// <summary>A shape placed in the world.</summary>
internal readonly record struct Volume(Vector3 Position, Quaternion Rotation, RoundedBox Shape)
{
    public Extent Extent
    {
        get
        {
            var half = Shape.HalfSize;
            var reach = Vector3.Abs(Side(0)) * half.X + Vector3.Abs(Side(1)) * half.Y
                + Vector3.Abs(Side(2)) * half.Z + new Vector3(Shape.Radius);
            return new Extent(Position - reach, Position + reach);
        }
    }

    /// <summary>
    /// The shape's own X, Y or Z axis. Callers compare face normals exactly, so the rounding errors of a quarter turn
    /// are taken out.
    /// </summary>
    public Vector3 Side(int axis)
    {
        var side = Vector3.Transform(Vector3.Zero.WithElement(axis, 1), Rotation);
        var aligned = Vector3.Round(side);
        return Vector3.DistanceSquared(side, aligned) < 1e-10f ? aligned : side;
    }

    /// <summary>How far the shape reaches from its centre along a unit direction.</summary>
    public float Reach(Vector3 direction) => Shape.Reach(Vector3.Transform(direction, Quaternion.Conjugate(Rotation)));

    /// <summary>The distance between the surfaces: 0 or less when they overlap.</summary>
    public float DistanceTo(in Volume other)
    {
        // Between the cores the search ends after a step or two; on curved surfaces it only ever comes closer.
        bool areApart = NarrowPhase.Distance(
            Shape.Core, other.Shape.Core, Rotation, other.Rotation, Position, other.Position,
            out _, out _, out _, out float distance);
        return areApart ? distance - Shape.Radius - other.Shape.Radius : 0;
    }

    /// <summary>Finds the share of <paramref name="travel"/> after which this volume first meets another.</summary>
    public bool Sweep(Vector3 travel, in Volume other, out float fraction, out Vector3 point, out Vector3 normal)
    {
        (fraction, point, normal) = (0, Position, -travel.Normalized());
        if (DistanceTo(other) <= 0)
            return true;

        bool meets = NarrowPhase.Sweep(
            Shape, other.Shape, Rotation, other.Rotation, Position, other.Position, travel, JVector.Zero,
            out _, out JVector pointOnOther, out JVector towardsOther, out fraction);
        (point, normal) = (pointOnOther, -towardsOther);
        return meets && fraction <= 1;
    }
}
