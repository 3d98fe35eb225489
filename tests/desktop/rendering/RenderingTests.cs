/*
 * Checks the renderer against a real graphics context: blending, cameras with textures, effects,
 * shader errors, mesh storage, pass figures, shadow maps and interface shapes. Most tests spawn a
 * small scene through Host, draw frames and then read either pixels of the window or the counters
 * it keeps. Those counters run on from frame to frame, so tests compare them with a value taken
 * beforehand or empty them first. Pane supplies the thin block that many tests look at, and
 * WaitingPicture reads a frame that has been drawn but not yet finished.
 */
using Airlift.Core;

namespace Airlift.Desktop.Tests;

[Collection(Desk.Collection)]
public sealed class RenderingTests : WindowedTest
{
    [Fact]
    public void SeeThroughThingsBlendFromFarToNearAndAMirroredBlockStaysSolid()
    {
        // The nearest pane is spawned first, so drawing in the order of spawning would give the
        // wrong mix.
        Host.Spawn(Pane(x: 3, "{ blend: Alpha, lit: false, color: [1, 0, 0, 0.5] }"));
        Host.Spawn(Pane(x: 2.8f, "{ blend: Alpha, lit: false, color: [0, 1, 0, 0.5] }"));
        var behind = Host.Spawn<Renderer>(Pane(x: 2.6f, "{ color: [1, 1, 1] }"));
        // A negative scale turns the winding of the triangles round. Unless culling allows for it,
        // the faces towards the camera would be dropped.
        behind.Transform.LocalScale = new Vector3(1, 1, -1);
        var flash = new PropertyBlock();
        flash.SetColor("_Flash", new Color(0, 0, 0.8f));
        behind.SetPropertyBlock(flash);

        // The green pane covers half of the block, then the red one covers half of that: red 0.5,
        // green 0.5 * 0.5 = 0.25, and a quarter of the block's blue. The reverse order would swap
        // red and green.
        AssertNear(new Color(0.5f, 0.25f, 0.22f), Seen(Window.Capture(), 3, 2, -2));
    }

    [Fact]
    public void ACameraRendersItsLayersIntoATextureOnDemand()
    {
        // The camera below draws only the UI layer, so the ball has to be moved there to be seen
        // by it.
        Root.Find("Ball")!.SceneObject.Layer = 5;
        var camera = Host.Spawn<Camera>("""
            position: [0, 2, -3]
            components: { Camera: { cullingMask: [UI], background: SolidColor, backgroundColor: "#ffffff00" } }
            """);
        camera.TargetTexture = RenderTexture.Rent(64, 64);

        // The camera draws at once, without a frame of the window in between.
        camera.Render();

        var picture = new Texture(64, 64);
        picture.ReadPixels(camera.TargetTexture, new Rect(0, 0, 64, 64));
        Assert.True(picture.GetPixel(32, 44) is { R: > 0.5f, G: < 0.2f, A: 1 });
        // The ball is opaque, but the background has to keep its alpha of 0, so the clear colour
        // must reach the texture unblended.
        Assert.Equal(Color.White with { A = 0 }, picture.GetPixel(32, 4));
    }

    [Fact]
    public void ACameraDrawnBetweenFramesLeavesTheWindowsWaitingPictureAlone()
    {
        // Of the window's size, it would share the scene buffer with the main camera.
        var camera = Host.Spawn<Camera>("""
            components: { Camera: { cullingMask: [UI], background: SolidColor, backgroundColor: "#00ff00" } }
            """);
        camera.TargetTexture = RenderTexture.Rent(Screen.Width, Screen.Height);

        // The frame is drawn and its picture still waits to be finished when the other camera
        // renders.
        Window.DrawFrame();
        camera.Render();

        // The other camera clears to green, so a red ball at this place proves that the waiting
        // picture was not overwritten.
        Assert.True(
            Seen(WaitingPicture(), 0, 3, 2) is { R: > 0.5f, G: < 0.3f }, "the window shows what the other camera saw");
    }

    [Fact]
    public void TheEffectShadersCompileAndEnabledEffectsReworkThePictureInOrder()
    {
        string[] effects = ["shock-wave", "deform", "directional-blur", "dissolve", "inverter"];
        Assert.All(effects, effect => Assert.True(new Shader { File = $"effects/{effect}" }.IsSupported));
        Assert.False(new Shader { File = "effects/absent" }.IsSupported);

        // With the main camera off, the picture comes from the spawned camera and its effects
        // alone.
        Camera.Main!.Enabled = false;
        var inverter = Host.Spawn<Inverter>("""
            components:
              Camera:
              Dissolve: { shader: { file: effects/dissolve }, progress: 1, dissolveColor: "#ff0000" }
              Inverter: { shader: { file: effects/inverter }, progress: 0.2, center: [0.5, 0] }
            """);

        var picture = Window.Capture();
        // Dissolve at 1 turns everything red. Inverter then turns the part around the bottom
        // centre into its opposite, cyan, and leaves the top red. In the other order the red would
        // cover the inversion as well.
        AssertNear(new Color(0, 1, 1), picture.GetPixel(320, 20));
        AssertNear(Color.Red, picture.GetPixel(320, 340));

        // Switching one effect off must leave the other working, so the bottom is red again.
        inverter.Enabled = false;
        AssertNear(Color.Red, Window.Capture().GetPixel(320, 20));
    }

    // The common part comes before each file, and would otherwise shift its lines and hide which file it was.
    [Theory]
    [InlineData("screen.vert", "screen.vert: 0:4(")]
    [InlineData("sky.frag", "sky.frag: 0:4(")]
    [InlineData("scene.glsl", "screen.vert: 1:4(")]
    public void AShaderThatDoesNotCompileIsNamedWithItsOwnLine(string broken, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("airlift-shaders-");
        try
        {
            foreach (string file in new[] { "screen.vert", "sky.frag", "scene.glsl" })
            {
                string source = File.ReadAllText(Path.Combine(Repository.ContentFolder, "shaders", file));
                File.WriteAllText(Path.Combine(folder.FullName, file), source);
            }

            // The slip stands on the fourth line, hence the 4 in each expected place. The number
            // before it tells the sources apart: 0 is the file itself and 1 the common part, whose
            // error is reported through the shader that includes it.
            File.WriteAllText(Path.Combine(folder.FullName, broken), "// A slip:\n\n\nfloat broken = ;\n");
            using var shaders = new ShaderLibrary(folder.FullName);

            // Nothing is compiled before a program is asked for, so the exception is expected from
            // this call.
            var error = Assert.Throws<ContentException>(() => shaders.Use("screen", "sky"));

            Assert.StartsWith("The shaders screen.vert and sky.frag do not compile;", error.Message);
            Assert.Contains($"\n{expected}", error.Message, StringComparison.Ordinal);
        }
        finally
        {
            // The library is disposed at the end of the try block, before its folder is deleted
            // here.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void MeshesLeaveTheGraphicsCardOnceTheirObjectsAreGone()
    {
        Frame();
        // Other objects of the scene have meshes too, so the test compares with this count and not
        // with zero.
        int before = Window.LiveResources.Meshes;
        var level = Host.Spawn(Pane(x: 0, "{}"));
        Frame();
        Assert.True(Window.LiveResources.Meshes > before);

        level.Destroy();
        // The release may take several frames, so the test waits for the count and does not expect
        // it right after the destruction.
        FramesUntil(() => Window.LiveResources.Meshes == before);
    }

    [Fact]
    public void ThePassFiguresCountEachDrawAndItsTrianglesInThePassThatSentIt()
    {
        var pane = Host.Spawn<MeshRenderer>(Pane(x: 3, "{ blend: Alpha, lit: false, color: [1, 0, 0, 0.5] }"));
        Frame();
        // Taking the figures empties them, which discards what the first frame added.
        Window.TakePassFigures();
        Frame();
        Frame();

        var figures = Window.TakePassFigures();
        // Two frames were drawn, yet one draw is expected, so the figures are not a plain sum over
        // frames. The time cannot be predicted and is copied from the result, which leaves only
        // draws and triangles to be compared.
        Assert.Equal(new PassFigures(1, pane.Mesh!.Triangles.Length / 3, figures[RenderPass.Transparent].Milliseconds),
            figures[RenderPass.Transparent]);
        Assert.Equal(1, figures[RenderPass.Resolve].Draws);
        Assert.True(figures[RenderPass.Present].Milliseconds > 0);
        // The figures were taken just above and no frame followed, so nothing may be left.
        Assert.Equal(0, Window.TakePassFigures()[RenderPass.Transparent].Draws);
    }

    [Fact]
    public void AMeshFilledAnewAfterItWasSentIsDrawnAnew()
    {
        var renderer = Host.Spawn<MeshRenderer>(Pane(x: 3, "{ lit: false }"));
        var mesh = renderer.Mesh = new Mesh();
        // The same mesh object is refilled each time, and each colour differs from the last, so a
        // copy left on the graphics card would show the previous one.
        foreach (var color in (Color[])[Color.Red, new Color(0, 0, 1), Color.Green])
        {
            mesh.Clear();
            // The corners lie in a plane across the x axis, and their order sets the side from
            // which the quad is visible.
            foreach (var (y, z) in (ReadOnlySpan<(int, int)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
                mesh.AddVertex(new Vertex(new Vector3(0, y, z), color));
            mesh.AddQuad(0, 1, 2, 3);
            Frame();

            AssertNear(color, Seen(Window.Capture(), 3, 2, -2));
        }
    }

    [Fact]
    public void AMeshPageGoesWithItsLastMeshAndAnEmptiedNewestOneIsFilledAgain()
    {
        Show();
        // The page of the first mesh is counted here already, so the assertions depend only on
        // what is added after it.
        int pages = Window.LiveResources.MeshPages;

        // Each mesh takes more than half a page.
        var second = Show();
        Assert.Equal(pages + 1, Window.LiveResources.MeshPages);
        Hide(second);
        // The page that the second mesh left empty is the newest, so it is kept and takes the
        // third mesh without a new one.
        var third = Show();
        Assert.Equal(pages + 1, Window.LiveResources.MeshPages);
        Show();
        Assert.Equal(pages + 2, Window.LiveResources.MeshPages);
        // By now a newer page exists, so the page of the third mesh is given up as soon as it is
        // empty.
        Hide(third);
        Assert.Equal(pages + 1, Window.LiveResources.MeshPages);

        MeshRenderer Show()
        {
            var renderer = Host.Spawn<MeshRenderer>(Pane(x: 3, "{ lit: false }"));
            var mesh = renderer.Mesh = new Mesh();
            for (int i = 0; i < 78_000; i += 3)
                mesh.AddTriangle(mesh.AddVertex(new Vertex()), mesh.AddVertex(new Vertex()), mesh.AddVertex(new Vertex()));
            Settle();
            return renderer;
        }

        void Hide(MeshRenderer renderer)
        {
            // The mesh was made by the test and handed to the renderer, so it is destroyed
            // explicitly along with the object.
            renderer.Mesh!.Destroy();
            renderer.SceneObject.Destroy();
            Settle();
        }

        // Long enough for a mesh that stands still to be moved into a page.
        void Settle()
        {
            for (int frame = 0; frame < 40; frame++)
                Frame();
        }
    }

    /// <summary>
    /// A box has 6 faces of 2 triangles. The solid outer box hides the inner one, so 12 are sent;
    /// through the transparent one both can be seen, which makes 24.
    /// </summary>
    [Theory]
    [InlineData("{}", RenderPass.Details, 12)]
    [InlineData("{ blend: Alpha, color: [1, 1, 1, 0.5] }", RenderPass.Transparent, 24)]
    public void ABoxInsideABoxIsSentOnlyWhereTheOuterOneCanBeSeenThrough(string material, RenderPass pass, int sent)
    {
        Host.Spawn($$"""
            position: [0, 2, -2]
            components:
              MeshRenderer: { mesh: { type: Model, shapes: [{ size: 1 }, { size: 0.5 }] }, material: {{material}} }
            """);
        Frame();
        // Drops the figures of the first frame, so that only the next one is measured.
        Window.TakePassFigures();
        Frame();

        Assert.Equal(sent, Window.TakePassFigures()[pass].Triangles);
    }

    [Fact]
    public void AShadowMapDrawnOnTheProcessorAndSentIsTheOneTheCardDraws()
    {
        // The mirrored and tilted shapes make both ways of drawing deal with reversed winding and
        // with slanted edges.
        Host.Spawn("""
            position: [1, 1.5, -4]
            rotation: [10, 30, 20]
            scale: [-1, 1, 1]
            components:
              MeshRenderer: { mesh: { type: Model, shapes: [{ shape: BevelledBox, size: [1.5, 1, 2] }] } }
            """);
        Host.Spawn("""
            position: [-1, 2, 5]
            rotation: [70, 0, 15]
            components: { MeshRenderer: { mesh: { type: Model, shapes: [{ shape: Cylinder, size: [1, 3, 1] }] } } }
            """);
        var resources = ((GraphicsDevice)Window.Services[0]).Resources;
        var camera = Camera.Main!;
        var lighting = Atmosphere.LightingFor(camera);
        var uniforms = new SceneUniforms(camera, lighting, Atmosphere.CurrentSky);
        var towardsSun = uniforms.TowardsSun.AsVector3();
        using var onCard = new ShadowMap(resources, onProcessor: false);
        using var onProcessor = new ShadowMap(resources, onProcessor: true);
        var fitted = onCard.Fit(camera, towardsSun, lighting.ShadowDistance);
        // Texels can only be compared one by one if both maps cover the same part of the world.
        Assert.Equal(fitted, onProcessor.Fit(camera, towardsSun, lighting.ShadowDistance));

        // A rectangle whose corners lie on texel centres of the map, both ways round: each of its edges decides
        // whether the centres on it are shadowed.
        var (low, high) = (new Vector2(600, 500), new Vector2(640, 530));
        // The inverse leads from the map back to the world, so that the corners can be chosen in
        // texels and placed in the scene.
        Matrix4x4.Invert(fitted, out var mapToWorld);
        var rectangle = new Mesh();
        foreach (var corner in new[] { low, new(high.X, low.Y), high, new(low.X, high.Y) })
        {
            // Half a texel is added to reach the centre, and the result is scaled to the range
            // from -1 to 1. Column 600 gives 600.5 / 1280 * 2 - 1, about -0.062.
            var clip = new Vector3((corner + new Vector2(0.5f)) / new Vector2(1280, 1024) * 2 - Vector2.One, 0);
            rectangle.AddVertex(new Vertex(Vector3.Transform(clip, mapToWorld), Color.White));
        }

        rectangle.AddQuad(0, 1, 2, 3);
        rectangle.AddQuad(0, 3, 2, 1);
        Host.Spawn<MeshRenderer>("components: { MeshRenderer: {} }").Mesh = rectangle;
        Frame();
        var queue = new DrawQueue();
        queue.Gather(camera, towardsSun, lighting.ShadowDistance);

        var (card, processor) = (Drawn(onCard, queue.Casters), Drawn(onProcessor, queue.Casters));

        // Elsewhere a texel whose centre lies on an edge may go either way, and depths round either way.
        int shadowed = card.Count(depth => depth != ushort.MaxValue);
        // Depths of up to 2 steps apart, out of 65535, count as equal.
        int differ = card.Zip(processor).Count(pair => Math.Abs(pair.First - pair.Second) > 2);
        // Two empty maps would agree as well, so a fair number of texels must be shadowed for the
        // comparison to mean anything.
        Assert.InRange(shadowed, 20_000, 1_000_000);
        // One texel in a thousand may differ, which is 20 for 20,000 shadowed ones.
        Assert.True(differ <= shadowed / 1000, $"{differ} of {shadowed} shadowed texels differ");
        // Covers the rectangle and one texel around it: rows 499 to 531 and columns 599 to 641.
        // The border catches an edge that reaches too far.
        var onEdges =
            from row in Enumerable.Range((int)low.Y - 1, (int)(high.Y - low.Y) + 3)
            from column in Enumerable.Range((int)low.X - 1, (int)(high.X - low.X) + 3)
            select row * 1280 + column;
        // Only whether a texel is shadowed is compared here, but without any exception.
        Assert.All(onEdges, texel => Assert.Equal(card[texel] == ushort.MaxValue, processor[texel] == ushort.MaxValue));

        // Each of the two textures that are sent in turn is cleared of what it held.
        var nothing = new BatchList(merges: true);
        // The textures take turns, so after this draw the next one meets the texture that held the
        // casters.
        Drawn(onProcessor, nothing);
        Assert.All(Drawn(onProcessor, nothing), depth => Assert.Equal(ushort.MaxValue, depth));

        ushort[] Drawn(ShadowMap map, BatchList casters)
        {
            // The shaders read the matrix from uniform block 0, so the fitted one is put there
            // before the map is drawn.
            int buffer = Gl.GenBuffers();
            Gl.BindBufferBase(Gl.UniformBuffer, 0, buffer);
            Gl.BufferData(Gl.UniformBuffer, [uniforms with { WorldToShadow = fitted }], Gl.StreamDraw);
            // The frame before may have left other settings. Without the depth mask, OpenGL would
            // neither write nor clear depths.
            Gl.Enable(Gl.DepthTest);
            Gl.DepthMask(true);
            map.Draw(casters);
            map.Finish();

            var depths = new ushort[1280 * 1024];
            map.ReadDepths(depths);
            Gl.DeleteBuffers(buffer);
            return depths;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryShapeOfTheInterfaceShowsWhenItsRunIsDrawnWithOnlyTheShapesItHolds(bool withPicture)
    {
        // Over the blue sky: a flat fill, a rounded box, a letter and perhaps a picture. They make one run, which
        // leaves out the reading of pictures when there is none.
        string picture = withPicture
            ? "Picture: { rect: { anchor: bottom-left, size: [60, 60], position: [300, 240] }, components: { RawImage: {} } }"
            : "";
        var canvas = Host.Spawn($$"""
            rect: { anchor: stretch }
            components: { Canvas: {} }
            children:
              Flat: { rect: { anchor: bottom-left, size: [60, 60], position: [60, 240] }, components: { Image: { color: "#ffff00" } } }
              Box: { rect: { anchor: bottom-left, size: [80, 80], position: [180, 230] }, components: { Image: { color: "#ff0000", cornerRadius: 30 } } }
              Letter: { rect: { anchor: bottom-left, size: [90, 90], position: [420, 230] }, components: { Label: { text: "H", fontSize: 80 } } }
              {{picture}}
            """).Transform;
        if (withPicture)
        {
            var green = new Texture(4, 4);
            // The texture has 4 * 4 = 16 pixels, and each needs a colour.
            green.SetPixels(Enumerable.Repeat(new Color(0, 1, 0), 16).ToArray());
            canvas.Find("Picture")!.SceneObject.GetComponent<RawImage>()!.Texture = green;
        }

        Frame();
        Frame();
        var shown = Window.Capture();

        Color At(string name, int dx = 0, int dy = 0)
        {
            // Reads the captured picture at the middle of the named rectangle, moved by the given
            // number of pixels.
            var rect = (UiRect)canvas.Find(name)!;
            var centre = new Vector2(rect.Position.X, rect.Position.Y) + rect.Rect.Center;
            return shown.GetPixel((int)centre.X + dx, (int)centre.Y + dy);
        }

        AssertNear(new Color(1, 1, 0), At("Flat"));
        AssertNear(new Color(1, 0, 0), At("Box"));
        // The box reaches 40 from its middle and its corner arc is centred at 10. The point at 38
        // lies 28 * 1.41, about 39.6, from that centre, beyond the radius of 30, so the sky shows
        // there.
        AssertNear(new Color(0, 0, 1), At("Box", 38, 38));
        if (withPicture)
            AssertNear(new Color(0, 1, 0), At("Picture"));

        // Samples 81 by 81 points, which stay inside the letter's rectangle of 90 by 90.
        var letter = Enumerable.Range(-40, 81).SelectMany(dx => Enumerable.Range(-40, 81).Select(dy => At("Letter", dx, dy)));
        var (white, sky) = (0, 0);
        foreach (var colour in letter)
        {
            // Red alone is enough to tell the letter from the sky, which has next to none.
            white += colour.ToVector().X > 0.9f ? 1 : 0;
            sky += colour.ToVector() is { X: < 0.1f, Z: > 0.9f } ? 1 : 0;
        }

        // Both must be found: a letter that is missing shows no white, and one drawn as a filled
        // block shows no sky.
        Assert.True(white > 300 && sky > 300, $"the letter shows {white} white pixels and {sky} of the sky");
    }

    /// <summary>
    /// The invariant format keeps the decimal point. With a decimal comma, 2.8 would be written as
    /// 2,8 and read as two entries of the position.
    /// </summary>
    private static string Pane(float x, string material) => FormattableString.Invariant($$"""
        position: [{{x}}, 2, -2]
        components:
          MeshRenderer: { mesh: { type: Model, shapes: [{ size: [0.1, 2, 2] }] }, material: {{material}} }
        """);

    // The window's picture of the frame drawn last, finished as the next frame would finish it.
    private Texture WaitingPicture()
    {
        ((GraphicsDevice)Window.Services[0]).FinishPicture();
        // Each pixel takes 4 bytes.
        byte[] pixels = new byte[Screen.Width * Screen.Height * 4];
        Surface.Window.Read(pixels);
        return new Texture(Screen.Width, Screen.Height, pixels);
    }
}
