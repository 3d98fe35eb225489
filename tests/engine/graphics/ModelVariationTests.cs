/*
 * Checks flat panels and randomly varied copies on models built in code rather than read from
 * YAML.
 */
namespace Airlift.Engine.Tests;

public sealed class ModelVariationTests
{
    [Theory]
    [InlineData(0, 2, 4)]
    [InlineData(2, 0, 4)]
    [InlineData(2, 4, 0)]
    public void APanelFillsItsSizeAndLooksAlongItsThinAxis(float x, float y, float z)
    {
        using var host = new TestHost();
        var size = new Vector3(x, y, z);
        var model = new Model { Shapes = [new() { Shape = ShapeKind.Panel, Size = size }] };

        // Gives 1 on the axis of no size and 0 on the others: (0, 2, 4) becomes (1, 0, 0).
        var facing = Vector3.One - Vector3.Min(size, Vector3.One);
        Assert.Equal(6, model.Triangles.Length);
        Near.Equal(size, model.Bounds.Size, 0.001f);
        Assert.All(model.Vertices.ToArray(), vertex => Near.Equal(facing, vertex.Normal, 0.001f));
    }

    [Fact]
    public void CopiesVaryAndTheirShadowVariesWithThem()
    {
        using var host = new TestHost();
        var row = new ModelShape
        {
            Count = 200,
            Step = new Vector3(0, 0, 3),
            Chance = 0.25f,
            Scatter = new Vector3(0, 2, 0),
            Stretch = new Vector3(0.5f, 0, 0),
            Tints = [Color.White, Color.Black],
        };
        var model = new Model { Shapes = [row] };

        var vertices = model.Vertices.ToArray();
        // A box has 36 indices, and a chance of 0.25 leaves about 50 of 200 copies, with room for
        // luck.
        Assert.InRange(model.Triangles.Length / 36, 30, 70);
        Assert.InRange(model.Bounds.Size.X, 1.3f, 1.5f);
        // Scatter moves a copy up to 2 either way, so with its own height of 1 the row reaches at
        // most 5.
        Assert.InRange(model.Bounds.Size.Y, 4, 5);
        Assert.Equal(2, vertices.DistinctBy(vertex => vertex.Color).Count());
        // Sets are compared because the two meshes may repeat a position differently.
        Assert.Equal(
            vertices.Select(vertex => vertex.Position).ToHashSet(),
            model.ShadowCaster.Vertices.ToArray().Select(vertex => vertex.Position).ToHashSet());
    }
}
