namespace Airlift.Engine.Tests;

public sealed class ModelTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    // The signed volume is only right when the surface is closed and every triangle faces outwards.
    [Theory]
    [InlineData("shape: Box", 48)]
    [InlineData("shape: BevelledBox, bevel: 0.5", 42.67)]
    [InlineData("shape: Wedge", 24)]
    [InlineData("shape: Sphere", 25.13)]
    [InlineData("shape: Sphere, flat: true", 25.13)]
    [InlineData("shape: Capsule", 31.42)]
    [InlineData("shape: Cylinder", 37.7)]
    [InlineData("shape: Cone", 12.57)]
    [InlineData("shape: Box, taper: [0, 0]", 16)]
    [InlineData("shape: Wedge, mirror: X", 48)]
    public void ShapesAreClosedFaceOutwardsAndFillTheirSize(string shape, double volume)
    {
        var model = Bake($"{{ {shape}, size: [2, 4, 6], segments: 64 }}");

        double enclosed = 0;
        for (int i = 0; i < model.Triangles.Length; i += 3)
        {
            var (a, b, c) = (Corner(i), Corner(i + 1), Corner(i + 2));
            var facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            enclosed += Vector3.Dot(a.Position, facing) / 6;
            Assert.True(Vector3.Dot(facing, a.Normal) > 0);
            Assert.Equal(1, a.Normal.Length(), 0.001);
        }

        Assert.Equal(volume, enclosed, volume / 100);
        Near.Equal(new Vector3(2, 4, 6), model.Bounds.Size, 0.02f);

        Vertex Corner(int index) => model.Vertices[model.Triangles[index]];
    }

    [Fact]
    public void GroupsPlaceRepeatMirrorAndTintTheirShapes()
    {
        var model = Bake("""
            { position: [3, 0, 0], size: 2, mirror: X, count: 3, step: [0, 0, 5], color: [1, 0.5, 1],
              shapes: [{ position: [0, 1, 0], color: [0.5, 0.5, 1] }] }
            """);

        Assert.Equal(Bounds.Between(new Vector3(-4, 1, -1), new Vector3(4, 3, 11)), model.Bounds);
        Assert.Equal(6 * 12 * 3, model.Triangles.Length);
        Assert.Equal(new Color(0.5f, 0.25f, 1), model.Vertices[0].Color);
    }

    [Fact]
    public void TheShadowLeavesOutBevelsSliversAndFlatShapes()
    {
        var model = Bake("{ shape: BevelledBox }, { size: [0.02, 0.02, 3] }, { shape: Panel, size: 5 }");

        Assert.Equal(8, model.ShadowCaster.Vertices.Length);
        Assert.Equal(Vector3.One, model.ShadowCaster.Bounds.Size);
    }

    private Model Bake(string shapes)
    {
        _host.Write("model", $"{{ type: Model, shapes: [{shapes}] }}");
        return Content.Load<Model>("model");
    }
}
