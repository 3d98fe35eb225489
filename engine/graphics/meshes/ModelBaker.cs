namespace Airlift.Engine;

/// <summary>Turns the shapes of a model into the triangles of a mesh: in full, or coarsely for its shadow.</summary>
internal sealed class ModelBaker(Mesh mesh, bool coarse)
{
    private const float DefaultBevelShare = 0.18f;
    private const float WidestDefaultBevel = 0.12f;
    private const float NarrowestCaster = 0.07f;
    private const int CoarseSegments = 7;
    private const float Tiny = 1e-4f;

    private readonly Solid _solid = new();
    private readonly List<Vertex> _corners = [];
    private readonly List<int> _indices = [];
    private readonly List<Hull> _hulls = [];

    public void Bake(List<ModelShape> shapes) => Add(shapes, Matrix4x4.Identity, Color.White);

    private void Add(List<ModelShape> shapes, Matrix4x4 parent, Color tint)
    {
        foreach (var shape in shapes)
        {
            if (coarse && shape.Shape is ShapeKind.Panel or ShapeKind.Disc)
                continue;

            var placed = Rotation(shape.Rotation) * Matrix4x4.CreateTranslation(shape.Position);
            for (int i = 0; i < shape.Count; i++)
            {
                var copy = placed * Rotation(shape.Turn * i) * Matrix4x4.CreateTranslation(shape.Step * i);
                var dice = new PlaceDice((copy * parent).Translation + shape.Size);
                if (dice.Roll() >= shape.Chance)
                    continue;

                copy = Matrix4x4.CreateScale(Vector3.One + shape.Stretch * dice.RollOffset()) * copy;
                copy.Translation += shape.Scatter * dice.RollOffset();
                var copyTint = shape.Tints is [] ? tint : tint * shape.Tints[(int)(dice.Roll() * shape.Tints.Length)];

                Add(shape, copy * parent, copyTint);
                if (shape.Mirror != MirrorAxis.None)
                    Add(shape, copy * Reflection(shape.Mirror) * parent, copyTint);
            }
        }
    }

    private void Add(ModelShape shape, Matrix4x4 placement, Color tint)
    {
        if ((shape.Shapes ?? shape.Model?.Shapes) is { } group)
        {
            Add(group, Matrix4x4.CreateScale(shape.Size) * placement, tint * shape.Color);
            return;
        }

        var size = Vector3.Max(shape.Size, new Vector3(Tiny));
        float thinnest = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        float longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        if (coarse && Vector3.Sum(size) - thinnest - longest < NarrowestCaster)
            return;

        float bevel = shape.Bevel
            ?? (shape.Shape == ShapeKind.BevelledBox ? MathF.Min(thinnest * DefaultBevelShare, WidestDefaultBevel) : 0);
        int segments = Math.Max(3, shape.Segments);

        // On a large shape the difference would show in the outline of its shadow.
        if (coarse && longest < 1)
            (bevel, segments) = (0, Math.Min(segments, CoarseSegments));
        else if (coarse && bevel <= WidestDefaultBevel)
            bevel = 0;

        _solid.Shape(shape.Shape, size, bevel, segments);
        PlaceCorners(shape, size.Y, placement, tint);
        int first = mesh.Triangles.Length / 3;
        AddTriangles(shape.Flat && !coarse);
        if (!coarse)
            _hulls.Add(Hull.Of(shape.Shape, _corners, _solid.Triangles, first, mesh.Triangles.Length / 3));
    }

    /// <summary>
    /// A copy of the baked mesh without the triangles that lie wholly inside another solid: every line of sight to
    /// one of them crosses that solid's surface first. Null when there are none. The copy is only right where
    /// nothing can be seen through the surface, and a shadow is left whole, since its coarse solids are not those
    /// that are seen.
    /// </summary>
    public Mesh? WithoutHidden()
    {
        var triangles = mesh.Triangles;
        var kept = new List<int>(triangles.Length);
        var nearby = new HullIndex(_hulls, mesh.Bounds);
        for (int owner = 0; owner < _hulls.Count; owner++)
        {
            for (int corner = _hulls[owner].First * 3; corner < _hulls[owner].End * 3; corner += 3)
            {
                var (a, b, c) = (triangles[corner], triangles[corner + 1], triangles[corner + 2]);
                if (!IsHidden(owner, nearby.Near(PositionOf(a)), PositionOf(a), PositionOf(b), PositionOf(c)))
                    kept.AddRange(a, b, c);
            }
        }

        if (kept.Count == triangles.Length)
            return null;

        var copy = new Mesh { Name = mesh.Name };
        var moved = new int[mesh.Vertices.Length];
        moved.AsSpan().Fill(-1);
        for (int i = 0; i < kept.Count; i += 3)
            copy.AddTriangle(Moved(kept[i]), Moved(kept[i + 1]), Moved(kept[i + 2]));
        return copy;

        Vector3 PositionOf(int vertex) => mesh.Vertices[vertex].Position;

        int Moved(int vertex) =>
            moved[vertex] >= 0 ? moved[vertex] : moved[vertex] = copy.AddVertex(mesh.Vertices[vertex]);
    }

    private bool IsHidden(int owner, List<int> candidates, Vector3 a, Vector3 b, Vector3 c)
    {
        foreach (int other in candidates)
        {
            if (other != owner && _hulls[other].Holds(a, b, c))
                return true;
        }

        return false;
    }

    private void PlaceCorners(ModelShape shape, float height, Matrix4x4 placement, Color tint)
    {
        Matrix4x4.Invert(placement, out var inverse);
        var normalPlacement = Matrix4x4.Transpose(inverse);
        var top = new Vector3(MathF.Max(shape.Taper.X, Tiny), 1, MathF.Max(shape.Taper.Y, Tiny));

        _corners.Clear();
        foreach (var (position, normal) in _solid.Points)
        {
            float share = position.Y / height + 0.5f;
            var taper = Vector3.Lerp(Vector3.One, top, share);
            var leaning = normal / taper;
            leaning.Y -= Vector3.Dot(leaning, position * (top - Vector3.One)) / height;

            var color = Color.Lerp(shape.BottomColor ?? shape.Color, shape.Color, share) * tint;
            _corners.Add(new Vertex(Vector3.Transform(position * taper, placement), color)
            {
                Normal = Vector3.TransformNormal(leaning, normalPlacement).Normalized(),
                Glow = shape.Glow,
                Gloss = shape.Gloss,
            });
        }
    }

    private void AddTriangles(bool flat)
    {
        _indices.Clear();
        for (int i = 0; !flat && i < _corners.Count; i++)
        {
            // A shadow has no use for normals, so corners that differ in nothing else can be one.
            bool isRepeat = coarse && i > 0 && _corners[i].Position == _corners[i - 1].Position;
            _indices.Add(isRepeat ? _indices[^1] : mesh.AddVertex(_corners[i]));
        }

        foreach (var triangle in _solid.Triangles)
        {
            var (a, b, c) = triangle;
            var origin = _corners[a].Position;
            var facing = Vector3.Cross(_corners[b].Position - origin, _corners[c].Position - origin);

            // Half of the triangles that meet at a pole have no area.
            if (facing.Length() < Tiny * Tiny)
                continue;

            if (Vector3.Dot(facing, _corners[a].Normal + _corners[b].Normal + _corners[c].Normal) < 0)
                (b, c, facing) = (c, b, -facing);

            if (flat)
                mesh.AddTriangle(AddFacing(a, facing), AddFacing(b, facing), AddFacing(c, facing));
            else
                mesh.AddTriangle(_indices[a], _indices[b], _indices[c]);
        }
    }

    private int AddFacing(int corner, Vector3 facing) =>
        mesh.AddVertex(_corners[corner] with { Normal = Vector3.Normalize(facing) });

    private static Matrix4x4 Rotation(Vector3 euler) => Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(euler));

    private static Matrix4x4 Reflection(MirrorAxis axis)
    {
        var scale = Vector3.One;
        scale[axis - MirrorAxis.X] = -1;
        return Matrix4x4.CreateScale(scale);
    }

    /// <summary>One solid, which is convex, as the triangles that it added and the planes of its faces.</summary>
    private readonly record struct Hull(int First, int End, Plane[] Faces, Vector3 Min, Vector3 Max)
    {
        // A corner this close to the surface may still be drawn in front of it, where the depths are equal.
        private const float Margin = 1e-3f;

        public static Hull Of(
            ShapeKind kind, List<Vertex> corners, List<(int A, int B, int C)> triangles, int first, int end)
        {
            // A panel or a disc is a single face, which hides nothing.
            var faces = new List<Plane>(triangles.Count);
            foreach (var (a, b, c) in kind is ShapeKind.Panel or ShapeKind.Disc ? [] : triangles)
            {
                var origin = corners[a].Position;
                var facing = Vector3.Cross(corners[b].Position - origin, corners[c].Position - origin);
                if (facing == Vector3.Zero)
                    continue;

                // The corners' normals point out, whichever way the triangle is wound.
                if (Vector3.Dot(facing, corners[a].Normal + corners[b].Normal + corners[c].Normal) < 0)
                    facing = -facing;
                faces.Add(Planes.Through(origin, Vector3.Normalize(facing)));
            }

            var (min, max, centre) = (new Vector3(float.MaxValue), new Vector3(float.MinValue), Vector3.Zero);
            foreach (var corner in corners)
            {
                (min, max) = (Vector3.Min(min, corner.Position), Vector3.Max(max, corner.Position));
                centre += corner.Position / corners.Count;
            }

            // The middle of a convex solid lies inside every face. Where it does not, a normal points the wrong way
            // (at the tip of a sharp taper) or the solid has been flattened, and the planes would hold points
            // outside it: such a solid is taken to hide nothing.
            foreach (var face in faces)
            {
                if (!(face.DistanceTo(centre) < -Margin))
                    return new Hull(first, end, [], min, max);
            }

            return new Hull(first, end, [.. faces], min + new Vector3(Margin), max - new Vector3(Margin));
        }

        /// <summary>Whether a triangle lies inside, clear of the surface: it does when its corners do.</summary>
        public bool Holds(Vector3 a, Vector3 b, Vector3 c)
        {
            // Four faces at the least close a solid.
            if (Faces.Length < 4 || !IsInBox(a) || !IsInBox(b) || !IsInBox(c))
                return false;

            foreach (var face in Faces)
            {
                if (MathF.Max(face.DistanceTo(a), MathF.Max(face.DistanceTo(b), face.DistanceTo(c))) > -Margin)
                    return false;
            }

            return true;
        }

        private bool IsInBox(Vector3 point) => Vector3.Min(point, Min) == Min && Vector3.Max(point, Max) == Max;
    }

    /// <summary>
    /// The solids that reach into each stretch of a model's longest side, so that a triangle is only held against
    /// those near it: the scenery of a level has hundreds.
    /// </summary>
    private sealed class HullIndex
    {
        private const int Stretches = 64;

        private readonly List<int>[] _byStretch = new List<int>[Stretches];
        private readonly int _axis;
        private readonly float _start;
        private readonly float _scale;

        public HullIndex(List<Hull> hulls, Bounds bounds)
        {
            var size = bounds.Size;
            _axis = size.X >= MathF.Max(size.Y, size.Z) ? 0 : size.Y >= size.Z ? 1 : 2;
            (_start, _scale) = (bounds.Min[_axis], Stretches / MathF.Max(size[_axis], Tiny));
            for (int i = 0; i < Stretches; i++)
                _byStretch[i] = [];

            // A solid too thin to hold anything reaches into no stretch.
            for (int hull = 0; hull < hulls.Count; hull++)
            {
                for (int i = StretchOf(hulls[hull].Min[_axis]); i <= StretchOf(hulls[hull].Max[_axis]); i++)
                    _byStretch[i].Add(hull);
            }
        }

        public List<int> Near(Vector3 point) => _byStretch[StretchOf(point[_axis])];

        private int StretchOf(float value) => Math.Clamp((int)((value - _start) * _scale), 0, Stretches - 1);
    }
}
