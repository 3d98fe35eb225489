using Raylib_cs;
using Shader = Raylib_cs.Shader;

namespace Airlift.Desktop;

/// <summary>Draws the engine's canvases into the current viewport.</summary>
internal sealed class InterfaceRenderer : IDisposable
{
    private const int PictureSlot = 0;
    private const int GlyphSlot = 1;

    private readonly Func<Texture, Texture2D> _upload;
    private readonly CanvasPainter _painter = new();
    private readonly InterfaceVertices _vertices = new();
    private readonly GlyphTexture _glyphs = new();
    private readonly Shader _shader = Raylib.LoadShaderFromMemory(InterfaceShader.Vertex, InterfaceShader.Fragment);
    private readonly int _toClip;

    /// <param name="upload">Gives the graphics card's up-to-date copy of a texture.</param>
    public InterfaceRenderer(Func<Texture, Texture2D> upload)
    {
        _upload = upload;
        _toClip = Raylib.GetShaderLocation(_shader, "toClip");
        int glyphs = Raylib.GetShaderLocation(_shader, "glyphs");
        Raylib.SetShaderValue(_shader, glyphs, GlyphSlot, ShaderUniformDataType.Int);
    }

    /// <summary>World canvases ignore the depth buffer, so that no scenery can hide a health bar.</summary>
    public void DrawWorld(Matrix4x4 viewProjection, Vector3 eye, LayerMask layers) =>
        Draw(_painter.PaintWorld(eye, layers), viewProjection);

    public void DrawScreen()
    {
        var toClip = Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0);
        toClip.Translation = new Vector3(-1, -1, 0);
        Draw(_painter.PaintScreen(), toClip);
    }

    public void Dispose()
    {
        _vertices.Dispose();
        _glyphs.Dispose();
        Raylib.UnloadShader(_shader);
    }

    private void Draw(DrawList list, Matrix4x4 toClip)
    {
        if (list.Batches.IsEmpty)
            return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        _glyphs.Update(list.Glyphs);
        Rlgl.ActiveTextureSlot(GlyphSlot);
        Rlgl.EnableTexture(_glyphs.Id);
        Rlgl.ActiveTextureSlot(PictureSlot);

        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_toClip, Matrix4x4.Transpose(toClip));
        _vertices.Bind(list.Vertices);
        foreach (var batch in list.Batches)
        {
            Rlgl.EnableTexture(batch.Texture.Exists() ? _upload(batch.Texture).Id : Rlgl.GetTextureIdDefault());
            Rlgl.DrawVertexArray(batch.First, batch.Count);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
    }
}
