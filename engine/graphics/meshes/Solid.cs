/*
 * Builds points with normals, and triangles that index them, for a box, wedge, flat polygon,
 * rounded solid, cylinder or cone. Shape empties both lists and hands over to one builder, so a
 * second call on the same object replaces the first result. Box computes its indices directly,
 * while the other builders append points and let Ring and Cap refer back to those added last. The
 * order of those calls is therefore part of the geometry. Normals give a direction only and are
 * not all of unit length.
 */
namespace Airlift.Engine;

/// <summary>The surface of one convex shape, centred on the origin. Its triangles may be wound either way.</summary>
internal sealed class Solid
{
    public List<(Vector3 Position, Vector3 Normal)> Points { get; } = [];
    public List<(int A, int B, int C)> Triangles { get; } = [];

    public void Shape(ShapeKind kind, Vector3 size, float bevel, int segments)
    {
        Points.Clear();
        Triangles.Clear();
        var half = size / 2;
        // A bevel wider than the smallest half extent would carry the inset points past the
        // centre. A size of (4, 2, 1) limits it to 0.5.
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        switch (kind)
        {
            case ShapeKind.Box or ShapeKind.BevelledBox:
                Box(half, bevel);
                break;
            case ShapeKind.Sphere:
                Rounded(half, half.Y, segments);
                break;
            case ShapeKind.Capsule:
                Rounded(half, MathF.Min(half.Y, MathF.Min(half.X, half.Z)), segments);
                break;
            case ShapeKind.Cylinder:
                Cylinder(half, bevel, segments);
                break;
            case ShapeKind.Cone:
                Cone(half, segments);
                break;
            case ShapeKind.Wedge:
                Wedge(half);
                break;
            case ShapeKind.Panel:
                // Polygon puts four corners on the diagonals, at about 0.707 of each radius, so
                // the root of two brings them out to the full half extents.
                Polygon(half * MathF.Sqrt(2), 4);
                break;
            case ShapeKind.Disc:
                Polygon(half, segments);
                break;
        }
    }

    // Each corner has a point on each of its three faces. The bevels share those points, so their shading turns
    // from one face to the next and the edge looks round.
    private void Box(Vector3 half, float bevel)
    {
        for (int corner = 0; corner < 8; corner++)
        {
            // Bits 1, 2 and 4 of the corner number choose the positive side of X, Y and Z, so
            // corner 5 is (1, -1, 1).
            var side = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
            for (int axis = 0; axis < 3; axis++)
            {
                var normal = Vector3.Zero;
                normal[axis] = side[axis];
                // The point lies at full extent along its own axis and a bevel's width inside on
                // the other two. With a half size of 1 and a bevel of 0.1, corner 7 gives (1, 0.9,
                // 0.9) for X.
                Points.Add((side * (half - new Vector3(bevel)) + normal * bevel, normal));
            }

            if (bevel > 0)
                Triangles.Add((At(corner, 0), At(corner, 1), At(corner, 2)));
        }

        for (int axis = 0; axis < 3; axis++)
        {
            var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
            var (along, alongU, alongV) = (1 << axis, 1 << u, 1 << v);
            foreach (int c in (ReadOnlySpan<int>)[0, along])
                Quad(At(c, axis), At(c | alongU, axis), At(c | alongU | alongV, axis), At(c | alongV, axis));

            if (bevel <= 0)
                continue;

            // Here c picks one of the four edges parallel to the axis, and the strip joins the
            // face across u to the face across v.
            foreach (int c in (ReadOnlySpan<int>)[0, alongU, alongV, alongU | alongV])
                Quad(At(c, u), At(c | along, u), At(c | along, v), At(c, v));
        }

        // These indices hold only while the box's points start at index 0, which Shape ensures by
        // clearing the list.
        static int At(int corner, int axis) => corner * 3 + axis;
    }

    private void Wedge(Vector3 half)
    {
        Vector3 toe = half * new Vector3(1, -1, -1), heel = half * new Vector3(1, -1, 1), top = half;
        var across = new Vector3(-2 * half.X, 0, 0);
        Face(Vector3.UnitX, [toe, heel, top]);
        Face(-Vector3.UnitX, [toe + across, heel + across, top + across]);
        Face(-Vector3.UnitY, [toe, heel, heel + across, toe + across]);
        Face(Vector3.UnitZ, [heel, top, top + across, heel + across]);
        // The ramp climbs along (0, half.Y, half.Z), and its product with this normal cancels to
        // zero, so the two are perpendicular.
        Face(new Vector3(0, half.Z, -half.Y), [toe, top, top + across, toe + across]);
    }

    private void Polygon(Vector3 radii, int corners)
    {
        // On a tie X goes before Y, and Y before Z.
        int axis = radii.X <= MathF.Min(radii.Y, radii.Z) ? 0 : radii.Y <= radii.Z ? 1 : 2;
        for (var i = 0; i < corners; i++)
        {
            Vector3 spoke = default, normal = default;
            (spoke[(axis + 1) % 3], spoke[(axis + 2) % 3]) = float.SinCosPi((2f * i + 1) / corners);
            normal[axis] = 1;
            Points.Add((spoke * radii, normal));
        }

        Cap(corners);
    }

    private void Rounded(Vector3 half, float capHeight, int segments)
    {
        int steps = Math.Max(2, segments / 4);
        // Zero for a sphere. For a longer capsule, the upper half starts with a ring of its own,
        // and joining it to the lower half's last ring makes the straight wall.
        float straight = half.Y - capHeight;
        for (int end = -1; end <= 1; end += 2)
        {
            // The two halves of a sphere share their equator.
            for (int step = end > 0 && straight <= 0 ? 1 : 0; step <= steps; step++)
            {
                var (sin, cos) = float.SinCosPi((end < 0 ? step - steps : step) / (2f * steps));
                // Dividing by the cap's height here, and by the half widths in Ring, keeps the
                // normal perpendicular to a squashed surface.
                Ring(half, cos, end * straight + sin * capHeight, new Vector2(cos, sin / capHeight), segments);
            }
        }
    }

    private void Cylinder(Vector3 half, float bevel, int segments)
    {
        // The cap's radius is a share of the half size. Half widths of 1 and 2 with a bevel of
        // 0.25 give 0.75, so the wider axis is cut by 0.5.
        float cap = 1 - bevel / MathF.Min(half.X, half.Z);
        Ring(half, cap, -half.Y, -Vector2.UnitY, segments);
        Cap(segments);
        // Without a bevel the cap and wall rings coincide, so no strip is needed, and their
        // separate normals keep the edge sharp.
        Ring(half, 1, bevel - half.Y, Vector2.UnitX, segments, joined: bevel > 0);
        Ring(half, 1, half.Y - bevel, Vector2.UnitX, segments);
        Ring(half, cap, half.Y, Vector2.UnitY, segments, joined: bevel > 0);
        Cap(segments);
    }

    private void Cone(Vector3 half, int segments)
    {
        var slope = new Vector2(1, 0.5f / half.Y);
        Ring(half, 1, -half.Y, -Vector2.UnitY, segments);
        Cap(segments);
        // The base circle is added again because the side needs normals other than the base's.
        Ring(half, 1, -half.Y, slope, segments, joined: false);
        Ring(half, 0, half.Y, slope, segments);
    }

    /// <summary>Adds a circle of points. Its radius and the normal's X are relative to the half size.</summary>
    private void Ring(Vector3 half, float radius, float y, Vector2 normal, int segments, bool joined = true)
    {
        int first = Points.Count;
        for (int i = 0; i < segments; i++)
        {
            var (sin, cos) = float.SinCosPi((2f * i + 1) / segments);
            Points.Add((
                new Vector3(cos * radius * half.X, y, sin * radius * half.Z),
                new Vector3(cos * normal.X / half.X, normal.Y, sin * normal.X / half.Z)));

            int next = first + (i + 1) % segments;
            // Joining assumes that the ring before has as many segments and ends right where this
            // one starts. With 12 segments, the second ring closes with the quad (23, 12, 0, 11).
            if (joined && first > 0)
                Quad(first + i, next, next - segments, first + i - segments);
        }
    }

    private void Face(Vector3 normal, ReadOnlySpan<Vector3> corners)
    {
        foreach (var corner in corners)
            Points.Add((corner, normal));
        Cap(corners.Length);
    }

    /// <summary>Fills the polygon that the points added last make.</summary>
    private void Cap(int corners)
    {
        // The fan starts from the first of these points, so they must go round a convex outline in
        // order. Points 8 to 11 give (8, 9, 10) and (8, 10, 11).
        int first = Points.Count - corners;
        for (int i = first + 2; i < Points.Count; i++)
            Triangles.Add((first, i - 1, i));
    }

    private void Quad(int a, int b, int c, int d)
    {
        Triangles.Add((a, b, c));
        Triangles.Add((a, c, d));
    }
}
