/*
 * Checks the triangles, batches and glyph pixels that the interface is painted with. Most scenes
 * go through a CanvasPainter, which turns them into a DrawList whose vertices are examined;
 * Covered reduces such a list to an area and a centre that plain geometry can predict. The glyph
 * test reads the GlyphAtlas directly, and the last test runs whole frames to check batching, depth
 * order and allocation.
 */
namespace Airlift.Engine.Tests;

public sealed class DrawListTests
{
    private const string HealthBar = """
        rect: { size: [100, 20] }
        scale: 0.01
        components: { Canvas: { space: world }, StackLayout: {} }
        children:
          Fill: { rect: {}, components: { Image: { cornerRadius: 6, outlineWidth: 2 } } }
          Text: { rect: {}, components: { Label: { text: "120", outlineWidth: 3, bestFit: true } } }
        """;

    /// <summary>
    /// The image is 100 by 100 around (640, 360), so a quarter filled horizontally spans x 590 to
    /// 615, centre 602.5. Radial filling runs clockwise from the top: at 0.75 the quarters centred
    /// on (665, 385), (665, 335) and (615, 335) average to (648.33, 351.67).
    /// </summary>
    [Theory]
    [InlineData("horizontal", 0.25f, 602.5f, 360)]
    [InlineData("vertical", 0.5f, 640, 335)]
    [InlineData("radial", 0.25f, 665, 385)]
    [InlineData("radial", 0.75f, 648.33f, 351.67f)]
    public void AFilledImageCoversItsShareOnTheRightSide(string method, float amount, float x, float y)
    {
        using var stage = new Stage(
            $"Bar: {{ rect: {{}}, components: {{ Image: {{ mode: filled, fillMethod: {method} }} }} }}");
        stage.Get<Image>("Bar").FillAmount = amount;

        var (area, centre) = Covered(new CanvasPainter().PaintScreen());

        Assert.Equal(10_000 * amount, area, 1f);
        Near.Equal(new Vector2(x, y), centre, 0.1f);
    }

    [Fact]
    public void ClipsCutTurnedChildrenAndGroupsMultiplyTheirAlpha()
    {
        using var stage = new Stage("""
            Window:
              rect: { size: [40, 50] }
              components: { ClipArea: {}, CanvasGroup: { alpha: 0.5 } }
              children:
                Turned: { rect: {}, rotation: [0, 0, 30], components: { Image: {}, CanvasGroup: { alpha: 0.5 } } }
            """);

        var list = new CanvasPainter().PaintScreen();

        // The child is 100 by 100 and covers the window even when turned, so clipping leaves the
        // window's own 40 times 50. The two alphas of 0.5 multiply to 0.25.
        Assert.Equal(2000, Covered(list).Area, 1f);
        Assert.Equal(new Color(1, 1, 1, 0.25f), list.Vertices[0].Colour);
    }

    [Fact]
    public void ASlicedSpriteKeepsItsBorder()
    {
        using var stage = new Stage(
            "Frame: { rect: { anchor: bottom-left }, components: { Image: { mode: sliced } } }");
        var border = new Vector4(4, 0, 8, 0);
        stage.Get<Image>("Frame").Sprite = new Sprite(new Texture(16, 16), new Rect(0, 0, 16, 16), default, border);

        var columns = new CanvasPainter().PaintScreen().Vertices.ToArray().Select(v => (v.Position.X, v.Coordinates.X));

        // The borders of 4 and 8 keep their width on the frame, with columns at 4 and 100 - 8 =
        // 92; on the 16 wide texture they fall at 4 / 16 = 0.25 and 8 / 16 = 0.5.
        Assert.Equal([(0, 0), (4, 0.25f), (92, 0.5f), (100, 1)], columns.Distinct().Order());
    }

    [Fact]
    public void AGlyphsFieldIsHighInItsStrokesAndLowInItsHole()
    {
        using var host = new TestHost();
        var (atlas, face) = (new GlyphAtlas(), Typeface.Of(FontWeight.ExtraBold));

        // A composite glyph: the letter and its accent are stored apart.
        var cell = atlas.Find(face, face.GlyphOf('Ó'));

        // Turns a point relative to the glyph's origin into an index of the atlas, stored row by
        // row. The row is cut to a whole number before it is multiplied, or its fraction would
        // shift the column.
        int Field(float x, float y) => atlas.Pixels[
            (int)(cell.Pixels.Y + y - cell.Origin.Y) * GlyphAtlas.Size + (int)(cell.Pixels.X + x - cell.Origin.X)];
        Assert.InRange(Field(9, 23), 160, 200);
        Assert.InRange(Field(25, 23), 40, 90);
        Assert.True(cell.Pixels.Height > atlas.Find(face, face.GlyphOf('O')).Pixels.Height + 8);
    }

    [Fact]
    public void FortyHealthBarsAreOneBatchOfBoxesAndLettersFromBackToFrontAndAQuietFrameAllocatesNothing()
    {
        using var stage = new Stage("Hint: { rect: {}, components: { Label: { text: some long hint, wrap: true } } }");
        for (int i = 0; i < 40; i++)
            stage.Spawn(HealthBar).Transform.Position = new Vector3(0, 0, i);
        InputQueue.PressFinger(0, Vector2.Zero);
        var painter = new CanvasPainter();

        long before = 0;
        for (int frame = 0; frame < 20; frame++)
        {
            // The first ten frames may fill caches and grow buffers; the count is taken as the
            // eleventh begins, so the last ten must add nothing.
            before = frame == 10 ? GC.GetAllocatedBytesForCurrentThread() : before;
            stage.Host.Step(TestHost.FrameSeconds);
            painter.PaintScreen();
            painter.PaintWorld(Vector3.Zero, LayerMask.Everything);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var list = painter.PaintWorld(Vector3.Zero, LayerMask.Everything);
        Assert.Equal([UiShapes.Box | UiShapes.Glyph], list.Batches.ToArray().Select(batch => batch.Shapes));
        // The bars stand at z 0 to 39 and are seen from the origin, so the farthest is drawn
        // first.
        Assert.Equal((39, 0), (list.Vertices[0].Position.Z, list.Vertices[^1].Position.Z));
    }

    private static (float Area, Vector2 Centre) Covered(DrawList list)
    {
        var (total, moment) = (0f, Vector3.Zero);
        foreach (var corners in list.Vertices.ToArray().Select(vertex => vertex.Position).Chunk(3))
        {
            // Half the length of the cross product of two edges is the triangle's area, whatever
            // its winding.
            float area = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Length() / 2;
            total += area;
            // The mean of the corners, weighted by area, adds up to the common centre. Overlapping
            // triangles count twice, and a list without area gives a centre of NaN.
            moment += (corners[0] + corners[1] + corners[2]) * area / 3;
        }

        return (total, (moment / total).AsVector2());
    }
}
