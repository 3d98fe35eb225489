/*
 * Holds the atlas as one byte per pixel, allocated empty at full size; each Bind then sends just
 * the rows changed since they were last taken.
 */
namespace Airlift.Desktop;

/// <summary>The copy of the glyph atlas on the graphics card.</summary>
internal sealed class GlyphTexture : IDisposable
{
    private const int Size = GlyphAtlas.Size;

    private readonly int _id = GpuTexture.Create();

    public GlyphTexture() => Gl.TexImage2D(Gl.Red8, Size, Size, Gl.Red, default);

    public void Bind(GlyphAtlas atlas, int unit)
    {
        Gl.ActiveTexture(unit);
        Gl.BindTexture(_id);
        var (first, count) = atlas.TakeChangedRows();
        // Whole rows are sent: first 10 and count 3 cover rows 10 to 12.
        if (count > 0)
            Gl.TexSubImage2D(first, Size, count, Gl.Red, atlas.Pixels.AsSpan(first * Size, count * Size));
        Gl.ActiveTexture(GpuProgram.SourceUnit);
    }

    public void Dispose() => Gl.DeleteTextures(_id);
}
