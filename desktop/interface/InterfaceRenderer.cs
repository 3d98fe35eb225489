namespace Airlift.Desktop;

/// <summary>Draws the engine's canvases over whatever the bound surface shows.</summary>
internal sealed unsafe class InterfaceRenderer : IDisposable
{
    private static readonly int _toClip = ShaderProperty.Id("toClip");
    private static readonly int _atlas = ShaderProperty.Id("atlas");

    private readonly GpuResources _resources;
    private readonly CanvasPainter _painter = new();
    private readonly GlyphTexture _glyphs = new();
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
    public void DrawWorld(Camera camera) =>
        Draw(_painter.PaintWorld(camera.Transform.Position, camera.CullingMask), camera.View * camera.Projection);

    public void DrawScreen()
    {
        var toClip = Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0);
        toClip.Translation = new Vector3(-1, -1, 0);
        Draw(_painter.PaintScreen(), toClip);
    }

    public void Dispose()
    {
        _glyphs.Dispose();
        Gl.DeleteVertexArrays(_array);
        Gl.DeleteBuffers(_vertices);
    }

    private void Draw(DrawList list, in Matrix4x4 toClip)
    {
        if (list.Batches.IsEmpty)
            return;

        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.Blend);
        Gl.BlendFuncSeparate(Gl.SourceAlpha, Gl.OneMinusSourceAlpha, Gl.One, Gl.OneMinusSourceAlpha);

        var program = _resources.Shaders.Use("interface", "interface");
        program.Set(_toClip, toClip);
        program.Set(_atlas, new Vector4(GlyphAtlas.Size, GlyphAtlas.Size, GlyphAtlas.Spread, 0));
        _glyphs.Bind(list.Glyphs, GpuProgram.FirstPropertyUnit);

        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.BufferData(Gl.ArrayBuffer, list.Vertices, Gl.StreamDraw);
        foreach (var batch in list.Batches)
        {
            _resources.Bind(batch.Texture.Exists() ? batch.Texture : null);
            Gl.DrawArrays(Gl.Triangles, batch.First, batch.Count);
            _resources.Tally.Count(batch.Count / 3);
        }
    }
}
