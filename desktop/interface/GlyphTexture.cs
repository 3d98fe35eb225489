using Raylib_cs;
using PixelFormat = Raylib_cs.PixelFormat;

namespace Airlift.Desktop;

/// <summary>The graphics card's copy of the glyph atlas.</summary>
internal sealed unsafe class GlyphTexture : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedGrayscale;

    public GlyphTexture()
    {
        Id = Rlgl.LoadTexture(null, GlyphAtlas.Size, GlyphAtlas.Size, Format, 1);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
    }

    public uint Id { get; }

    public void Update(GlyphAtlas atlas)
    {
        var (first, count) = atlas.TakeChangedRows();
        if (count == 0)
            return;

        fixed (byte* pixels = &atlas.Pixels[first * GlyphAtlas.Size])
            Rlgl.UpdateTexture(Id, 0, first, GlyphAtlas.Size, count, Format, pixels);
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}
