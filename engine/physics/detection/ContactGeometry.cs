using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Airlift.Engine;

/// <summary>
/// Decides whether and where two solids touch. A box is only ever touched on a face: whatever meets its edge counts as
/// square there, so that a character stands on a crate or is stopped by it, and never slides round the corner.
/// </summary>
internal static class ContactGeometry
{
    /// <summary>Solids this close still touch, so that standing exactly on a floor is a steady contact.</summary>
    public const float Skin = 0.01f;

    /// <summary>Completes a test that has already found the two bounds within a skin of each other.</summary>
    public static bool AreTouching(in Volume one, in Volume other)
    {
        if (!one.Shape.IsBox && !other.Shape.IsBox)
            return one.DistanceTo(other) <= Skin;

        return !IsBeyondAFace(one, other) && !IsBeyondAFace(other, one);
    }

    /// <summary>The point on <paramref name="other"/> and the normal towards <paramref name="mover"/>.</summary>
    public static (Vector3 Point, Vector3 Normal) Describe(in Volume mover, Vector3 travel, in Volume other)
    {
        if (other.Shape.IsBox)
            return OnBox(mover, travel, other);

        if (mover.Shape.IsBox)
        {
            (Vector3 point, Vector3 normal) = OnBox(other, -travel, mover);
            return (point, -normal);
        }

        NarrowPhase.Collision(
            mover.Shape, other.Shape, mover.Rotation, other.Rotation, mover.Position, other.Position,
            out _, out JVector pointOnOther, out JVector towardsOther, out _);
        return (pointOnOther, -towardsOther);
    }

    private static bool IsBeyondAFace(in Volume volume, in Volume box)
    {
        if (!box.Shape.IsBox)
            return false;

        for (int axis = 0; axis < 3; axis++)
        {
            var side = box.Side(axis);
            float apart = Math.Abs(Vector3.Dot(volume.Position - box.Position, side));
            if (apart - volume.Reach(side) - box.Shape.HalfSize[axis] > Skin)
                return true;
        }

        return false;
    }

    private static (Vector3 Point, Vector3 Normal) OnBox(in Volume mover, Vector3 travel, in Volume box)
    {
        var half = box.Shape.HalfSize;
        var offset = mover.Position - box.Position;
        (int Axis, Vector3 Normal, float Rank) best = (0, default, float.PositiveInfinity);

        for (int face = 0; face < 6; face++)
        {
            int axis = face / 2;
            var normal = face % 2 == 0 ? box.Side(axis) : -box.Side(axis);
            float depth = half[axis] + mover.Reach(normal) - Vector3.Dot(offset, normal);
            float rank = RankFace(depth, approach: -Vector3.Dot(travel, normal));
            if (rank < best.Rank)
                best = (axis, normal, rank);
        }

        var point = box.Position + best.Normal * half[best.Axis];
        for (int axis = 0; axis < 3; axis++)
        {
            if (axis != best.Axis)
                point += box.Side(axis) * Math.Clamp(Vector3.Dot(offset, box.Side(axis)), -half[axis], half[axis]);
        }

        return (point, best.Normal);
    }

    // Lowest wins. First comes a face that the mover slides along (two crates side by side are one floor), then the
    // face that it crossed last (a fast fall on to an edge is a landing), then the face it is least deep behind.
    private static float RankFace(float depth, float approach)
    {
        if (depth <= Skin && Math.Abs(approach) <= Skin)
            return -3 - depth;
        if (approach > 0 && depth <= approach + Skin)
            return -2 + Math.Max(depth, 0) / (approach + Skin);

        return Math.Max(depth, 0);
    }
}
