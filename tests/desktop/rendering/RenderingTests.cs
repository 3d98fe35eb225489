using Airlift.Core;

namespace Airlift.Desktop.Tests;

[Collection(Desk.Collection)]
public sealed class RenderingTests : WindowedTest
{
    [Fact]
    public void SeeThroughThingsBlendFromFarToNearAndAMirroredBlockStaysSolid()
    {
        Host.Spawn(Pane(x: 3, "{ blend: Alpha, lit: false, color: [1, 0, 0, 0.5] }"));
        Host.Spawn(Pane(x: 2.8f, "{ blend: Alpha, lit: false, color: [0, 1, 0, 0.5] }"));
        var behind = Host.Spawn<Renderer>(Pane(x: 2.6f, "{ color: [1, 1, 1] }"));
        behind.Transform.LocalScale = new Vector3(1, 1, -1);
        var flash = new PropertyBlock();
        flash.SetColor("_Flash", new Color(0, 0, 0.8f));
        behind.SetPropertyBlock(flash);

        AssertNear(new Color(0.5f, 0.25f, 0.22f), Seen(Window.Capture(), 3, 2, -2));
    }

    [Fact]
    public void ACameraRendersItsLayersIntoATextureOnDemand()
    {
        Root.Find("Ball")!.SceneObject.Layer = 5;
        var camera = Host.Spawn<Camera>("""
            position: [0, 2, -3]
            components: { Camera: { cullingMask: [UI], background: SolidColor, backgroundColor: "#ffffff00" } }
            """);
        camera.TargetTexture = RenderTexture.Rent(64, 64);

        camera.Render();

        var picture = new Texture(64, 64);
        picture.ReadPixels(camera.TargetTexture, new Rect(0, 0, 64, 64));
        Assert.True(picture.GetPixel(32, 44) is { R: > 0.5f, G: < 0.2f, A: 1 });
        Assert.Equal(Color.White with { A = 0 }, picture.GetPixel(32, 4));
    }

    [Fact]
    public void TheEffectShadersCompileAndEnabledEffectsReworkThePictureInOrder()
    {
        string[] effects = ["shock-wave", "deform", "directional-blur", "dissolve", "inverter"];
        Assert.All(effects, effect => Assert.True(new Shader { File = $"effects/{effect}" }.IsSupported));
        Assert.False(new Shader { File = "effects/absent" }.IsSupported);

        Camera.Main!.Enabled = false;
        var inverter = Host.Spawn<Inverter>("""
            components:
              Camera:
              Dissolve: { shader: { file: effects/dissolve }, progress: 1, dissolveColor: "#ff0000" }
              Inverter: { shader: { file: effects/inverter }, progress: 0.2, center: [0.5, 0] }
            """);

        var picture = Window.Capture();
        AssertNear(new Color(0, 1, 1), picture.GetPixel(320, 20));
        AssertNear(Color.Red, picture.GetPixel(320, 340));

        inverter.Enabled = false;
        AssertNear(Color.Red, Window.Capture().GetPixel(320, 20));
    }

    [Fact]
    public void MeshesLeaveTheGraphicsCardOnceTheirObjectsAreGone()
    {
        Frame();
        int before = Window.LiveResources.Meshes;
        var level = Host.Spawn(Pane(x: 0, "{}"));
        Frame();
        Assert.True(Window.LiveResources.Meshes > before);

        level.Destroy();
        FramesUntil(() => Window.LiveResources.Meshes == before);
    }

    [Fact]
    public void ThePassFiguresCountEachDrawAndItsTrianglesInThePassThatSentIt()
    {
        var pane = Host.Spawn<MeshRenderer>(Pane(x: 3, "{ blend: Alpha, lit: false, color: [1, 0, 0, 0.5] }"));
        Frame();
        Window.TakePassFigures();
        Frame();
        Frame();

        var figures = Window.TakePassFigures();
        Assert.Equal(new PassFigures(1, pane.Mesh!.Triangles.Length / 3, figures[RenderPass.Transparent].Milliseconds),
            figures[RenderPass.Transparent]);
        Assert.Equal(1, figures[RenderPass.Resolve].Draws);
        Assert.True(figures[RenderPass.Present].Milliseconds > 0);
        Assert.Equal(0, Window.TakePassFigures()[RenderPass.Transparent].Draws);
    }

    [Fact]
    public void SmallThingsSentOnTheirOwnThreadLookAsTheyDoSentWithTheRest()
    {
        // Pebbles sunk into the ground and the ball, where only the depth of each pixel decides what shows.
        for (int i = 0; i < 24; i++)
            Host.Spawn(FormattableString.Invariant($$"""
                position: [{{i % 3 - 1}}, {{i % 4 * 0.9f}}, {{i / 3 - 4}}]
                components:
                  MeshRenderer:
                    mesh: { type: Model, shapes: [{ shape: Sphere, size: 0.8, color: "#{{i % 7}}0a0{{i % 5}}0" }] }
                """));
        var card = DataAsset.Create<Mesh>();
        Host.Spawn<MeshRenderer>("components: { MeshRenderer: {} }").Mesh = card;
        var device = Window.Services.OfType<GraphicsDevice>().Single();
        Assert.True(device.SendsDetailsAside, "The renderer sends everything on one thread.");

        // Changed after it was first drawn, the card must not be drawn from its old copy.
        foreach (float height in new[] { 1f, 2.5f })
        {
            Fill(card, height);
            var aside = Window.Capture();
            AssertNear(Color.Green, Seen(aside, 1, height + 0.3f, -2.5f));

            device.SendsDetailsAside = false;
            var together = Window.Capture();
            device.SendsDetailsAside = true;
            Assert.Equal(0, Differing(aside, together));
        }
    }

    /// <summary>
    /// Cards from the given height down, more of them the higher it is, so that the mesh needs new room.
    /// </summary>
    private static void Fill(Mesh card, float top)
    {
        card.Clear();
        for (float bottom = top; bottom >= 1; bottom -= 1.5f)
        {
            int first = card.Vertices.Length;
            foreach (var (y, z) in new[] { (0f, -3f), (0.6f, -3f), (0.6f, -2f), (0f, -2f) })
                card.AddVertex(new Vertex(new(1, bottom + y, z), Color.Green) { Normal = Vector3.UnitX, Glow = 1 });

            // Both windings, so that whichever is the front is drawn.
            card.AddQuad(first, first + 1, first + 2, first + 3);
            card.AddQuad(first + 3, first + 2, first + 1, first);
        }
    }

    /// <summary>The pixels that differ by more than a step of rounding.</summary>
    private static int Differing(Texture first, Texture second) =>
        first.GetPixels().Zip(second.GetPixels())
            .Count(pair => Vector4.Distance(pair.First.ToVector(), pair.Second.ToVector()) > 1.5f / 255);

    private static string Pane(float x, string material) => FormattableString.Invariant($$"""
        position: [{{x}}, 2, -2]
        components:
          MeshRenderer: { mesh: { type: Model, shapes: [{ size: [0.1, 2, 2] }] }, material: {{material}} }
        """);
}
