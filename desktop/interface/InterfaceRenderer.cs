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
    public void DrawWorld(Camera camera) => Draw(PaintWorld(camera), camera.View * camera.Projection);

    public void DrawScreen() => Draw(_painter.PaintScreen(), ScreenToClip());

    /// <summary>
    /// Paints a camera's world canvases and then the screen's as they are now, to be sent by <see cref="DrawPainted"/>
    /// once the picture under them is ready.
    /// </summary>
    public void Paint(Camera camera)
    {
        _paintedWorld.Keep(PaintWorld(camera), camera.View * camera.Projection);
        _paintedScreen.Keep(_painter.PaintScreen(), ScreenToClip());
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

    private DrawList PaintWorld(Camera camera) => _painter.PaintWorld(camera.Transform.Position, camera.CullingMask);

    private void Draw(DrawList list, in Matrix4x4 toClip) => Draw(list.Vertices, list.Batches, list.Glyphs, toClip);

    private void Draw(Painted painted)
    {
        Draw(painted.Vertices, painted.Batches, painted.Glyphs!, painted.ToClip);
        painted.Clear();
    }

    private void Draw(
        ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<UiBatch> batches, GlyphAtlas glyphs, in Matrix4x4 toClip)
    {
        if (batches.IsEmpty)
            return;

        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.Blend);
        Gl.BlendFuncSeparate(Gl.SourceAlpha, Gl.OneMinusSourceAlpha, Gl.One, Gl.OneMinusSourceAlpha);

        var program = _resources.Shaders.Use("interface", "interface");
        program.Set(_toClip, toClip);
        program.Set(_atlas, new Vector4(GlyphAtlas.Size, GlyphAtlas.Size, GlyphAtlas.Spread, 0));
        _glyphs.Bind(glyphs, GpuProgram.FirstPropertyUnit);

        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.BufferData(Gl.ArrayBuffer, vertices, Gl.StreamDraw);
        foreach (var batch in batches)
        {
            _resources.Bind(batch.Texture.Exists() ? batch.Texture : null);
            Gl.DrawArrays(Gl.Triangles, batch.First, batch.Count);
            _resources.Tally.Count(batch.Count / 3);
        }
    }

    /// <summary>A copy of what the painter filled, which it may fill again before this is sent.</summary>
    private sealed class Painted
    {
        private readonly List<UiVertex> _vertices = [];
        private readonly List<UiBatch> _batches = [];

        public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

        public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(_batches);

        // The painter keeps one atlas, which only grows until it starts afresh; sent later, it has every glyph of this.
        public GlyphAtlas? Glyphs { get; private set; }

        public Matrix4x4 ToClip { get; private set; }

        public void Keep(DrawList list, in Matrix4x4 toClip)
        {
            Clear();
            _vertices.AddRange(list.Vertices);
            _batches.AddRange(list.Batches);
            (Glyphs, ToClip) = (list.Glyphs, toClip);
        }

        public void Clear()
        {
            _vertices.Clear();
            _batches.Clear();
        }
    }
}
