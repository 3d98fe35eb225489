/*
 * Checks the geometry that models are baked into: closed shapes, groups, the simplified shadow
 * caster, the opaque copy without hidden solids, and the refusal of models that contain
 * themselves. Most tests pass shapes as YAML to Bake, which writes a model file and loads it, and
 * then measure triangles, vertices and bounds. The circle test writes two files that refer to each
 * other and reads the faults from Content.Check instead. Each case has its own host, so file names
 * can be reused between cases.
 */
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
        // With 64 segments the round shapes come within the 1 % allowed below. The box is 2 * 4 *
        // 6 = 48, and the sphere fills π / 6 of that, 25.13.
        var model = Bake($"{{ {shape}, size: [2, 4, 6], segments: 64 }}");

        double enclosed = 0;
        for (int i = 0; i < model.Triangles.Length; i += 3)
        {
            var (a, b, c) = (Corner(i), Corner(i + 1), Corner(i + 2));
            var facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            // Each triangle spans a tetrahedron with the origin, and its volume counts as negative
            // when the triangle faces the origin. A mirrored wedge whose triangles weren't turned
            // round would therefore cancel the first one, giving 0 instead of 48.
            enclosed += Vector3.Dot(a.Position, facing) / 6;
            // The order of the corners and the stored normal must agree on which side is outside.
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

        // The group doubles its box and its offset, so the box spans 2 to 4 in X and 1 to 3 in Y,
        // and the mirror adds -4 to -2. The step isn't doubled: the third copy lies 10 along Z and
        // ends at 11.
        Assert.Equal(Bounds.Between(new Vector3(-4, 1, -1), new Vector3(4, 3, 11)), model.Bounds);
        // Three copies, mirrored, make 6 boxes of 12 triangles with 3 corners each.
        Assert.Equal(6 * 12 * 3, model.Triangles.Length);
        // The colours of group and shape are multiplied channel by channel.
        Assert.Equal(new Color(0.5f, 0.25f, 1), model.Vertices[0].Color);
    }

    [Fact]
    public void TheShadowLeavesOutBevelsSliversAndFlatShapes()
    {
        var model = Bake("{ shape: BevelledBox }, { size: [0.02, 0.02, 3] }, { shape: Panel, size: 5 }");

        // Eight vertices are the corners of a plain box, so the bevel is gone and the faces share
        // their corners.
        Assert.Equal(8, model.ShadowCaster.Vertices.Length);
        Assert.Equal(Vector3.One, model.ShadowCaster.Bounds.Size);
    }

    // The second solid lies inside the first, or not quite: it pokes out, touches its face, the first is flat, or the
    // first is a sharp taper whose normals at the tip point the wrong way.
    [Theory]
    [InlineData("{ size: 4 }", "{ size: 1 }", true)]
    [InlineData("{ shape: Sphere, size: 4 }", "{ size: 2, rotation: [30, 45, 0] }", true)]
    [InlineData("{ size: 4 }", "{ shape: Cylinder, size: [1, 3.9, 1] }, { shape: Panel, size: [1, 1, 0] }", true)]
    [InlineData("{ size: 4, mirror: X, position: [3, 0, 0] }", "{ size: 1, position: [-3, 0, 0] }", true)]
    [InlineData("{ size: 4 }", "{ size: [1, 1, 5] }", false)]
    [InlineData("{ size: 4 }", "{ size: [1, 4, 4], position: [1.5, 0, 0] }", false)]
    [InlineData("{ shape: Panel, size: [4, 4, 0] }", "{ size: 1 }", false)]
    [InlineData("{ shape: Cone, segments: 3, size: [0.3, 1.3, 2.7], taper: [0, 1] }",
        "{ size: 0.04, position: [-0.1, 0.1, 0.8] }", false)]
    public void TheOpaqueCopyLeavesOutWhatLiesWhollyInsideAnotherSolid(string outer, string inner, bool isHidden)
    {
        var model = Bake($"{outer}, {inner}");
        var opaque = model.Opaque;

        // The outer solid is baked under a second name, as Bake would otherwise overwrite the file
        // of the model under test.
        int expected = isHidden ? Bake(outer, "alone").Triangles.Length : model.Triangles.Length;
        Assert.Equal(expected, opaque.Triangles.Length);
        Assert.Equal(isHidden, opaque != model);
        // As many different indices as vertices means that no vertex of a removed solid is left
        // behind.
        Assert.Equal(opaque.Vertices.Length, opaque.Triangles.ToArray().Distinct().Count());
    }

    // Each shape that brings its own model back is named; one model used twice, or by another file, is no circle.
    [Theory]
    [InlineData("a: { type: Model, shapes: [{ size: 2 }, { model: \"#a\" }] }", "models.yaml:2")]
    [InlineData("a: { type: Model, shapes: [{ model: \"#b\" }] }\n  b: { type: Model, shapes: [{ model: \"#a\" }] }",
        "models.yaml:2 models.yaml:3")]
    [InlineData("a: { type: Model, shapes: [{ shapes: [{ model: \"#a\", position: 1 }] }] }", "models.yaml:2")]
    [InlineData("a: { type: Model, shapes: [{ model: props#box }] }", "models.yaml:2 props.yaml:2")]
    [InlineData("a: { type: Model, shapes: [{ model: \"#b\" }, { model: \"#b\" }] }\n  b: { type: Model, shapes: [{ }] }",
        "")]
    [InlineData("a: { type: Model, shapes: [{ model: props#lid }, { model: props#lid }] }", "")]
    public void AModelThatContainsItselfIsRefusedAtEachShapeOfTheCircle(string models, string lines)
    {
        // The box refers to model a in every case, but belongs to a circle only when a refers back
        // to it. Otherwise it merely leads to one and isn't named.
        _host.Write("props", """
            assets:
              box: { type: Model, shapes: [{ model: models#a }] }
              lid: { type: Model, shapes: [{ size: 1 }] }
            """);
        _host.Write("models", $"assets:\n  {models}");

        var faults = Content.Check().Where(fault => !fault.File.StartsWith("shipped/")).ToList();

        // The faults are sorted, so the check doesn't depend on the order in which files are
        // visited.
        Assert.Equal(lines, string.Join(' ', faults.Select(fault => $"{fault.File}:{fault.Line}").Order()));
        Assert.All(faults, fault => Assert.Equal("model", fault.Field));
        Assert.All(faults, fault => Assert.Contains("would contain itself without end", fault.Problem));
    }

    private Model Bake(string shapes, string name = "model")
    {
        _host.Write(name, $"{{ type: Model, shapes: [{shapes}] }}");
        return Content.Load<Model>(name);
    }
}
