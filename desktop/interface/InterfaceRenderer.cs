using System.Runtime.InteropServices;

namespace Airlift.Desktop;

/// <summary>Draws the engine's canvases over whatever the bound surface shows.</summary>
internal sealed unsafe class InterfaceRenderer : IDisposable
{
    private static readonly int _toClip = ShaderProperty.Id("toClip");
    private static readonly int _atlas = ShaderProperty.Id("atlas");

    private readonly GpuResources _resources;
    private readonly CanvasPainter _painter = new();
    private readonly GlyphTexture _glyphs = new();
    private readonly Painted _paintedWorld = new();
    private readonly Painted _paintedScreen = new();
    private readonly int _array = Gl.GenVertexArrays();
    private readonly int _vertices = Gl.GenBuffers();

    public InterfaceRenderer(GpuResources resources)
    {
        _resources = resources;
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);

        // Position, coordinates, colour, shape and edge.
        ReadOnlySpan<int> floats = [3, 2, 4, 4, 3];
        for (int i = 0, offset = 0; i < floats.Length; offset += floats[i++] * sizeof(float))
        {
            Gl.EnableVertexAttribArray(i);
            Gl.VertexAttribPointer(i, floats[i], sizeof(UiVertex), offset);
        }
    }

    /// <summary>World canvases ignore the depth buffer, so that no scenery can hide a health bar.</summary>
    public void DrawWorld(Camera camera)
    {
        Keep(_paintedWorld, PaintWorld(camera), camera.View * camera.Projection);
        Draw(_paintedWorld);
    }

    public void DrawScreen()
    {
        Keep(_paintedScreen, _painter.PaintScreen(), ScreenToClip());
        Draw(_paintedScreen);
    }

    /// <summary>
    /// Paints a camera's world canvases and then the screen's as they are now, to be sent by <see cref="DrawPainted"/>
    /// once the picture under them is ready.
    /// </summary>
    public void Paint(Camera camera)
    {
        var world = PaintWorld(camera);
        int restarts = world.Glyphs.Restarts;
        Keep(_paintedWorld, world, camera.View * camera.Projection);
        Keep(_paintedScreen, _painter.PaintScreen(), ScreenToClip());

        // The screen's letters have taken the place of the world's.
        if (world.Glyphs.Restarts != restarts)
            Keep(_paintedWorld, PaintWorld(camera), camera.View * camera.Projection);
    }

    public void DrawPainted()
    {
        Draw(_paintedWorld);
        Draw(_paintedScreen);
    }

    public void Dispose()
    {
        _glyphs.Dispose();
        Gl.DeleteVertexArrays(_array);
        Gl.DeleteBuffers(_vertices);
    }

    private static Matrix4x4 ScreenToClip()
    {
        var toClip = Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0);
        toClip.Translation = new Vector3(-1, -1, 0);
        return toClip;
    }

    /// <summary>
    /// The parts of the program that a run needs. A software renderer runs every part on every pixel; a graphics card
    /// skips the parts that a pixel does not need, and keeps to one program.
    /// </summary>
    private ShaderFeatures FeaturesFor(UiShapes shapes)
    {
        if (!_resources.IsSoftware)
            shapes = UiShapes.Picture | UiShapes.Glyph | UiShapes.Box;

        var features = ShaderFeatures.None;
        if (shapes.HasFlag(UiShapes.Picture))
            features |= ShaderFeatures.Pictures;
        if (shapes.HasFlag(UiShapes.Glyph))
            features |= ShaderFeatures.Glyphs;
        if (shapes.HasFlag(UiShapes.Box))
            features |= ShaderFeatures.Boxes;
        return features;
    }

    private DrawList PaintWorld(Camera camera) => _painter.PaintWorld(camera.Transform.Position, camera.CullingMask);

    private static void Keep(Painted painted, DrawList list, in Matrix4x4 toClip)
    {
        painted.Clear();
        painted.Vertices.AddRange(list.Vertices);
        painted.Batches.AddRange(list.Batches);
        (painted.Glyphs, painted.ToClip) = (list.Glyphs, toClip);
    }

    private void Draw(Painted painted)
    {
        if (painted.Batches.Count == 0)
            return;

        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.Blend);
        Gl.BlendFuncSeparate(Gl.SourceAlpha, Gl.OneMinusSourceAlpha, Gl.One, Gl.OneMinusSourceAlpha);

        _glyphs.Bind(painted.Glyphs!, GpuProgram.FirstPropertyUnit);
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.BufferData(Gl.ArrayBuffer, CollectionsMarshal.AsSpan(painted.Vertices), Gl.StreamDraw);
        ShaderFeatures? current = null;
        foreach (var (texture, first, count, shapes) in painted.Batches)
        {
            var features = FeaturesFor(shapes);
            if (features != current)
            {
                current = features;
                var program = _resources.Shaders.Use("interface", "interface", features);
                program.Set(_toClip, painted.ToClip);
                program.Set(_atlas, new Vector4(GlyphAtlas.Size, GlyphAtlas.Size, GlyphAtlas.Spread, 0));
            }

            _resources.Bind(texture.Exists() ? texture : null);
            Gl.DrawArrays(Gl.Triangles, first, count);
            _resources.Tally.Count(count / 3);
        }

        painted.Clear();
    }

    /// <summary>
    /// The interface as painted, which the painter may paint again before this is sent. Its pictures are read when it
    /// is sent, so one that the game changes in between shows its new pixels.
    /// </summary>
    private sealed class Painted
    {
        public List<UiVertex> Vertices { get; } = [];

        public List<UiBatch> Batches { get; } = [];

        public GlyphAtlas? Glyphs { get; set; }

        public Matrix4x4 ToClip { get; set; }

        public void Clear()
        {
            Vertices.Clear();
            Batches.Clear();
        }
    }
}
