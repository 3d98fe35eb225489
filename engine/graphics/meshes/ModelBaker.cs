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
        AddTriangles(shape.Flat && !coarse);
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
}
