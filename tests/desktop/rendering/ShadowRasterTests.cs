/*
 * Checks what ShadowRaster leaves in a 128 by 64 map of ushort depths. Each test builds meshes
 * whose x and y are in texels, turns them into batches with Casters, calls Start with _texelSpace,
 * and only then reads Depths and Rows. Where shapes are simple, the expected depths are worked out
 * by hand. For random triangles they come from TexelByTexel, which computes coverage and depth on
 * its own, so a change to the rules for edges, facing or depth has to be made there too.
 */
namespace Airlift.Desktop.Tests;

public sealed class ShadowRasterTests : IDisposable
{
    private const int Width = 128;
    private const int Height = 64;
    /// <summary>
    /// The farthest depth that a texel can hold. Casters can only lower it, so a texel still at
    /// this value counts as not drawn.
    /// </summary>
    private const ushort Clear = ushort.MaxValue;

    // Places the world's x and y on the map's texels and its z, from 0 to 1, on the map's depths.
    private static readonly Matrix4x4 _texelSpace =
        Matrix4x4.CreateScale(2f / Width, 2f / Height, 2) * Matrix4x4.CreateTranslation(-1, -1, -1);

    // Meshes belong to a running game.
    private readonly TestHost _host = new();

    /// <summary>
    /// xUnit creates the class anew for each case and disposes it afterwards, so each case has its
    /// own host.
    /// </summary>
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The quad touches 5 by 4 texel centres; without the right column and the top row, 4 times 3
    /// leaves 12. Facing the light leaves 0, mirrored or not.
    /// </summary>
    [Theory]
    [InlineData(false, false, 12)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 12)]
    [InlineData(true, true, 0)]
    public void OnlyTheFarSideOfACasterIsDrawnAndATexelCentreOnAnEdgeGoesToTheBottomOrLeft(
        bool facesTheLight, bool isMirrored, int covered)
    {
        // Corners on texel centres: columns 2 to 6 and rows 2 to 5 of centres, of which the right and top lie on edges
        // that another triangle would have drawn. A mirror turns the corners round, not the side that is far.
        var quad = Quad(new(2.5f, 2.5f, 0.5f), new(6.5f, 5.5f, 0.5f), facesTheLight);
        // Maps x to 9 - x, so 2.5 and 6.5 change places and the same texels are covered, with the
        // corners running the other way round.
        var placed = isMirrored
            ? Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(9, 0, 0)
            : Matrix4x4.Identity;
        using var raster = new ShadowRaster(Width, Height, bands: 1);

        raster.Start(Casters((quad, placed)), _texelSpace);

        var depths = raster.Depths.ToArray();
        Assert.Equal(covered, depths.Count(depth => depth != Clear));
        if (covered > 0)
        {
            // A depth of 0.5 becomes 0.5 * 65535 + 0.5 = 32768.
            Assert.All(Texels(2, 2, 4, 3), texel => Assert.Equal(32768, depths[texel]));
            // Rows holds the first row and the one past the last. Row 5 is touched only by the top
            // edge, which draws nothing, so an end of 5 or 6 is right.
            Assert.True(raster.Rows is (2, 5 or 6), $"rows {raster.Rows}");
        }
    }

    [Theory]
    [InlineData(20)]
    [InlineData(100)]
    public void TheNearestDepthIsKeptAndDepthsBeyondTheNearOrFarPlaneAreLeftOut(int leaningWidth)
    {
        // Columns 5 to 9 lie in both quads and columns 10 to 14 in the far one only, so column 7
        // must hold the near depth and column 12 the far one.
        var near = Quad(new(0, 0, 0.25f), new(10, 10, 0.25f), facesTheLight: false);
        var far = Quad(new(5, 0, 0.75f), new(15, 10, 0.75f), facesTheLight: false);

        // Leaning from in front of the near plane, at column 20, to behind the far one: a small triangle is filled a
        // run of texels at a time, and a large one a row at a time.
        float end = 20 + leaningWidth;
        var leaning = new Mesh();
        int a = leaning.AddVertex(new Vertex(new(20, 0, -0.5f), Color.White));
        int b = leaning.AddVertex(new Vertex(new(end, 0, 1.5f), Color.White));
        int c = leaning.AddVertex(new Vertex(new(end, 10, 1.5f), Color.White));
        int d = leaning.AddVertex(new Vertex(new(20, 10, -0.5f), Color.White));
        leaning.AddQuad(a, b, c, d);
        using var raster = new ShadowRaster(Width, Height, bands: 1);

        var still = Matrix4x4.Identity;
        raster.Start(Casters((far, still), (near, still), (leaning, still)), _texelSpace);

        var depths = raster.Depths.ToArray();
        // 0.25 * 65535 rounds to 16384, and 0.75 * 65535 to 49151.
        Assert.Equal(16384, depths[5 * Width + 7]);
        Assert.Equal(49151, depths[5 * Width + 12]);
        // The slope's depth at the centre of a column. With a width of 20, column 25 gives -0.5 +
        // 2 * 5.5 / 20 = 0.05 and is drawn, while column 24 gives -0.05 and stays clear.
        float DepthAt(int column) => -0.5f + 2 * (column + 0.5f - 20) / leaningWidth;
        // The gap between 0.49 here and 0.51 below skips centres so close to a plane that rounding
        // could put them on either side.
        var columns = Enumerable.Range(20, leaningWidth).Where(column => Math.Abs(DepthAt(column) - 0.5f) < 0.49f);
        Assert.All(columns, column => Assert.InRange(depths[5 * Width + column] - DepthAt(column) * Clear, -2, 2));
        var beyond = Enumerable.Range(20, leaningWidth).Where(column => Math.Abs(DepthAt(column) - 0.5f) > 0.51f);
        Assert.All(beyond, column => Assert.Equal(Clear, depths[5 * Width + column]));
    }

    [Fact]
    public void EveryBandAndWayOfFillingDrawsWhatATexelByTexelTestDraws()
    {
        // Small triangles are filled a run of texels at a time and large ones a row at a time; bands cut across both.
        var random = new Random(7);
        // The fixed seed above repeats the same triangles, so a failure can be reproduced.
        var mesh = new Mesh();
        for (int i = 0; i < 300; i++)
        {
            // Corners lie up to 75 texels from the centre along each axis in every tenth triangle,
            // and less than 6 in the others.
            float size = i % 10 == 0 ? 150 : random.NextSingle() * 12;
            // Centres reach 10 texels beyond the map, so its borders cut some triangles too.
            var centre = new Vector2(random.NextSingle() * (Width + 20) - 10, random.NextSingle() * (Height + 20) - 10);
            int first = mesh.Vertices.Length;
            for (int corner = 0; corner < 3; corner++)
            {
                var spot = centre + new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * size;
                // Depths from 0.05 to 0.95 stay clear of the near and far planes, which leaves
                // edges, facing and overlap as what decides a texel.
                mesh.AddVertex(new Vertex(new(spot, random.NextSingle() * 0.9f + 0.05f), Color.White));
            }

            mesh.AddTriangle(first, first + 1, first + 2);
        }

        // The reference takes positions straight from the mesh, which matches the raster only
        // because the mesh is placed by the identity.
        var expected = TexelByTexel(mesh);
        foreach (int bands in new[] { 1, 3, 16 })
        {
            using var raster = new ShadowRaster(Width, Height, bands);
            raster.Start(Casters((mesh, Matrix4x4.Identity)), _texelSpace);
            var depths = raster.Depths.ToArray();
            for (int texel = 0; texel < depths.Length; texel++)
            {
                // Both must draw exactly the same texels; only the depths may differ, by up to 2
                // of 65535 steps, for rounding.
                Assert.True(
                    (expected[texel] == Clear) == (depths[texel] == Clear)
                        && Math.Abs(expected[texel] - depths[texel]) <= 2,
                    $"{bands} bands: {texel % Width}, {texel / Width} holds {depths[texel]}, not {expected[texel]}");
            }
        }
    }

    [Fact]
    public void EachDrawingStartsFromAClearMap()
    {
        var quad = Quad(new(10, 10, 0.5f), new(30, 40, 0.5f), facesTheLight: false);
        using var raster = new ShadowRaster(Width, Height, bands: 2);
        raster.Start(Casters((quad, Matrix4x4.Identity)), _texelSpace);
        Assert.Equal((10, 40), raster.Rows);

        // The same raster is used again, without casters, so anything left from the quad would
        // show.
        raster.Start(Casters(), _texelSpace);

        Assert.True(raster.Depths.IndexOfAnyExcept(Clear) < 0);
        // With nothing drawn, the first row lies past the end, so a loop over the range does
        // nothing.
        Assert.Equal((Height, 0), raster.Rows);
    }

    // Two triangles from one corner to the other, their front towards or away from the light, which looks down z.
    private static Mesh Quad(Vector3 low, Vector3 high, bool facesTheLight)
    {
        // With y up, a, b, c, d run anticlockwise, for which Cross is positive, and a, d, c, b run
        // clockwise. Corner b takes its depth from high and d from low, so unequal depths would
        // make a slope along x.
        var mesh = new Mesh();
        int a = mesh.AddVertex(new Vertex(low, Color.White));
        int b = mesh.AddVertex(new Vertex(high with { Y = low.Y }, Color.White));
        int c = mesh.AddVertex(new Vertex(high, Color.White));
        int d = mesh.AddVertex(new Vertex(low with { Y = high.Y }, Color.White));
        if (facesTheLight)
            mesh.AddQuad(a, d, c, b);
        else
            mesh.AddQuad(a, b, c, d);
        return mesh;
    }

    private static ReadOnlySpan<Batch> Casters(params (Mesh Mesh, Matrix4x4 Placed)[] casters)
    {
        var list = new BatchList(merges: true);
        foreach (var (mesh, placed) in casters)
        {
            // The mirror flag comes from the placement and goes into the key, because a mirrored
            // placement reverses the order of the corners that tells the far side.
            var instance = Instance.At(placed);
            list.Add(new BatchKey(mesh, null!, instance.IsMirrored, false), instance);
        }

        return list.Sorted();
    }

    /// <summary>
    /// Indices into the depths, which are stored row by row: column 2 of row 2 is 2 * 128 + 2 =
    /// 258.
    /// </summary>
    private static IEnumerable<int> Texels(int left, int bottom, int columns, int rows) =>
        from row in Enumerable.Range(bottom, rows)
        from column in Enumerable.Range(left, columns)
        select row * Width + column;

    // Every texel centre tested against the three edges, in 256ths of a texel, as plainly as it can be written.
    private static ushort[] TexelByTexel(Mesh mesh)
    {
        var depths = Enumerable.Repeat(Clear, Width * Height).ToArray();
        var corners = mesh.Vertices.ToArray();
        var indices = mesh.Triangles.ToArray();
        for (int i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (
                corners[indices[i]].Position, corners[indices[i + 1]].Position, corners[indices[i + 2]].Position);
            // Whole 256ths make the edge tests exact: 2.5 becomes 640, the centre of texel 2, so a
            // centre on an edge gives exactly 0.
            var snapped = new[] { a, b, c }
                .Select(p => (X: (long)MathF.Round(p.X * 256), Y: (long)MathF.Round(p.Y * 256)))
                .ToArray();
            (a, b, c) = (Snapped(a, snapped[0]), Snapped(b, snapped[1]), Snapped(c, snapped[2]));
            // Skips clockwise triangles, which face the light, and those without area, by which
            // Barycentric would divide.
            if (Cross(snapped[0], snapped[1], snapped[2]) <= 0)
                continue;

            for (int row = 0; row < Height; row++)
            {
                for (int column = 0; column < Width; column++)
                {
                    var centre = (X: column * 256L + 128, Y: row * 256L + 128);
                    bool inside = Enumerable.Range(0, 3).All(edge =>
                    {
                        var (from, to) = (snapped[edge], snapped[(edge + 1) % 3]);
                        long side = Cross(from, to, centre);
                        // The corners run anticlockwise here, so an edge going down is on the left
                        // and a level one going right is at the bottom. Two triangles on either
                        // side of an edge run along it in opposite directions, so just one of them
                        // takes a centre that lies on it.
                        bool isBottomOrLeft = to.Y < from.Y || (to.Y == from.Y && to.X > from.X);
                        return side > 0 || (side == 0 && isBottomOrLeft);
                    });
                    if (!inside)
                        continue;

                    // The depth of the plane through the three corners, at the centre.
                    var weights = Barycentric(a, b, c, new Vector2(column + 0.5f, row + 0.5f));
                    float depth = weights.X * a.Z + weights.Y * b.Z + weights.Z * c.Z;
                    ref ushort held = ref depths[row * Width + column];
                    // A depth outside the range is dropped for this texel alone, not clamped.
                    // Depth 1 gives 65535.5, which is cut to 65535 and so still fits, but reads as
                    // clear.
                    if (depth is >= 0 and <= 1)
                        held = Math.Min(held, (ushort)(depth * Clear + 0.5f));
                }
            }
        }

        return depths;
    }

    /// <summary>
    /// Moves a corner to its rounded place but keeps its depth, so that the depth plane spans the
    /// same triangle as the edge tests.
    /// </summary>
    private static Vector3 Snapped(Vector3 corner, (long X, long Y) snapped) =>
        new(snapped.X / 256f, snapped.Y / 256f, corner.Z);

    /// <summary>
    /// Positive when the point is left of the line, with y up: from (0, 0) to (256, 0), the point
    /// (128, 128) gives 256 * 128 = 32768. Spans of 150 texels give products near 1.5 billion, and
    /// the difference of two can exceed an int.
    /// </summary>
    private static long Cross((long X, long Y) from, (long X, long Y) to, (long X, long Y) point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);

    /// <summary>
    /// Each weight is the area of the triangle between the point and the other two corners, over
    /// the whole area. At corner a this gives (1, 0, 0).
    /// </summary>
    private static Vector3 Barycentric(Vector3 a, Vector3 b, Vector3 c, Vector2 point)
    {
        double area = (double)(b.X - a.X) * (c.Y - a.Y) - (double)(c.X - a.X) * (b.Y - a.Y);
        double u = ((double)(b.X - point.X) * (c.Y - point.Y) - (double)(c.X - point.X) * (b.Y - point.Y)) / area;
        double v = ((double)(c.X - point.X) * (a.Y - point.Y) - (double)(a.X - point.X) * (c.Y - point.Y)) / area;
        return new Vector3((float)u, (float)v, (float)(1 - u - v));
    }
}
