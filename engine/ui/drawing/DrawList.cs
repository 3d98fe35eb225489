/*
 * Collects clipped, coloured triangles and groups them into batches. For each graphic, Add sets
 * the matrix, the alpha and the cuts, then calls its Draw, during which the other Add methods may
 * be used. These describe a picture, box or glyph as a rectangle in the graphic's own plane;
 * AddQuad cuts it, moves it to world space and appends a triangle fan. Clear empties the triangles
 * and batches but leaves the glyph atlas filled.
 */
using System.Runtime.InteropServices;

namespace Airlift.Engine;

/// <summary>
/// The interface as triangles in drawing order, refilled for each frame without allocating. Clipping is done here and
/// shapes and text need no picture, so only a change of picture starts a new batch.
/// </summary>
public sealed class DrawList
{
    private readonly List<UiVertex> _vertices = [];
    private readonly List<UiBatch> _batches = [];
    /// <summary>
    /// Lines (a, b, c) in the graphic's plane that keep the points where ax + by + c is positive.
    /// The first _inheritedCuts come from clip areas, the rest from the graphic itself.
    /// </summary>
    private readonly List<Vector3> _cuts = [];
    private Matrix4x4 _toWorld;
    private float _alpha;
    private int _inheritedCuts;

    public GlyphAtlas Glyphs { get; } = new();

    /// <summary>
    /// A view of the list's own storage. Adding more may move that storage, so take the span after
    /// painting.
    /// </summary>
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    internal void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
    }

    internal void Add(UiGraphic graphic, float alpha, List<Plane> clips)
    {
        (_toWorld, _alpha, _inheritedCuts) = (graphic.Transform.WorldMatrix, alpha, clips.Count);
        _cuts.Clear();
        // A plane goes from world to local space by the transpose of the local-to-world matrix,
        // with no inverse needed. For a graphic moved by 100 along x, the plane x > 120 becomes x
        // > 20. Local points have z = 0, so Z is dropped below.
        var toLocal = Matrix4x4.Transpose(_toWorld);
        foreach (var clip in clips)
        {
            var local = Vector4.Transform(clip.AsVector4(), toLocal);
            _cuts.Add(new Vector3(local.X, local.Y, local.W));
        }

        graphic.Draw(this);
    }

    /// <summary>Keeps, of what the graphic draws next, the side of a line to which the normal points.</summary>
    internal void Cut(Vector2 point, Vector2 normal) => _cuts.Add(new Vector3(normal, -Vector2.Dot(normal, point)));

    internal void ClearCuts() => CollectionsMarshal.SetCount(_cuts, _inheritedCuts);

    internal void AddPicture(Rect area, Texture texture, Rect pixels, in Paint paint)
    {
        var size = new Vector2(texture.Width, texture.Height);
        var coordinates = new Rect(pixels.Min / size, pixels.Size / size);
        AddQuad(area, coordinates, ShapeOf(UiShape.Picture), default, paint, texture);
    }

    internal void AddBox(Rect area, float radius, in Paint paint)
    {
        var edge = new Vector3(paint.Grow, paint.Thickness, paint.Softness);
        // A plain rectangle needs no edge, so it gets the flat shape and no margin.
        if (radius <= 0 && edge == new Vector3(0, Paint.Solid, 0))
        {
            AddQuad(area, default, ShapeOf(UiShape.Flat), default, paint);
            return;
        }

        // Coordinates are measured from the box's centre, and the quad is larger than the box to
        // leave room for the soft edge. A 100 by 40 box with softness 4 reaches 53 by 23 from its
        // centre, and its radius is capped at 20.
        var half = area.Size / 2;
        var reach = half + new Vector2(paint.Softness / 2 + 1);
        var shape = new Vector4(half, Math.Min(radius, Math.Min(half.X, half.Y)), (float)UiShape.Box);
        AddQuad(new Rect(area.Center - reach, reach * 2), new Rect(-reach, reach * 2), shape, edge, paint);
    }

    internal void AddGlyph(Typeface face, char character, Vector2 pen, float fontSize, in Paint paint)
    {
        // Two pixels of the field stay clear, so that no paint is cut off by the cell's border.
        const float MaxReach = GlyphAtlas.Spread - 2;

        if (Typeface.IsBlank(character))
            return;

        // Paint sizes are divided by this to get atlas pixels: at font size 32 the scale is 0.5,
        // so a grow of 3 becomes 6. Softness spreads half its width outwards, hence the limit of
        // twice what grow leaves of the reach.
        float scale = fontSize / GlyphAtlas.PixelsPerEm;
        float grow = Math.Min(paint.Grow / scale, MaxReach);
        float softness = Math.Min(paint.Softness / scale, 2 * (MaxReach - grow));

        // Only as much of the cell is drawn as the paint and its smoothing can reach.
        var unused = new Vector2(Math.Max(0.5f, MaxReach - grow - softness / 2 - 1 / scale));
        // This may add the glyph and even restart the atlas, which raises Glyphs.Restarts and
        // leaves earlier quads with outdated coordinates.
        var cell = Glyphs.Find(face, face.GlyphOf(character));
        var pixels = new Rect(cell.Pixels.Min + unused, cell.Pixels.Size - 2 * unused);
        var area = new Rect(pen + (cell.Origin + unused) * scale, pixels.Size * scale);
        AddQuad(area, pixels, ShapeOf(UiShape.Glyph), new Vector3(grow, paint.Thickness / scale, softness), paint);
    }

    private static Vector4 ShapeOf(UiShape shape) => new(0, 0, 0, (float)shape);

    private void AddQuad(
        Rect area, Rect coordinates, Vector4 shape, Vector3 edge, in Paint paint, Texture? texture = null)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        // The offset moves the rectangle but not the cuts, so shifted paint still ends at the same
        // clip lines.
        var (min, max) = (area.Min + paint.Offset, area.Max + paint.Offset);
        var polygon = new ConvexPolygon(stackalloc Vector2[2 * (4 + _cuts.Count)], min, max);
        foreach (var cut in _cuts)
            polygon.Cut(cut);

        var corners = polygon.Corners;
        if (corners.Length < 3)
            return;

        Span<UiVertex> fan = stackalloc UiVertex[corners.Length];
        for (int i = 0; i < fan.Length; i++)
        {
            var position = Vector3.Transform(new Vector3(corners[i], 0), _toWorld);
            // Taken from the corner's place in the uncut rectangle, so cutting hides part of a
            // picture and does not squeeze it.
            var mapped = coordinates.Min + coordinates.Size * (corners[i] - min) / area.Size;
            fan[i] = new UiVertex(position, mapped, ColorAt(corners[i].Y, paint), shape, edge);
        }

        // A convex polygon of n corners gives n - 2 triangles: 6 vertices for a whole quad, 9 for
        // one with a corner cut off.
        for (int i = 2; i < fan.Length; i++)
            _vertices.AddRange(fan[0], fan[i - 1], fan[i]);
        // Has to follow the vertices, because a new batch finds its start by counting back from
        // the end of the list.
        ExtendBatch(texture, 3 * (fan.Length - 2), (UiShapes)(1 << (int)shape.W));
    }

    private Color ColorAt(float height, in Paint paint)
    {
        var colour = Color.Lerp(paint.Bottom, paint.Top, Maths.InverseLerp(paint.Heights.X, paint.Heights.Y, height));
        return colour with { A = colour.A * _alpha };
    }

    private void ExtendBatch(Texture? texture, int count, UiShapes shape)
    {
        // Quads without a texture fit any batch, and a batch without one adopts the first that
        // comes. Text, picture A, a box and A again make one batch; picture B then starts another.
        // Only the last batch is tried, which keeps the drawing order.
        if (_batches is [.., var last] && (texture is null || last.Texture is null || last.Texture == texture))
            _batches[^1] = new UiBatch(texture ?? last.Texture, last.First, last.Count + count, last.Shapes | shape);
        else
            _batches.Add(new UiBatch(texture, _vertices.Count - count, count, shape));
    }
}
