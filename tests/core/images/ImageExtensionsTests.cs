/*
 * Tests texture helpers and the look-up of objects in a bundle. All but the rescale start from the
 * same 2 by 2 atlas, whose pixel list begins with the bottom row, so TopRow yields black and
 * white. The format decides whether the atlas is readable, and with it which path a helper takes.
 */
using System.IO.Compression;
using Fenwix.Tools.Extensions;

namespace Airlift.Core.Tests;

public sealed class ImageExtensionsTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(PixelFormat.Rgba)]
    [InlineData(PixelFormat.PVRTC)]
    public void AFullWidthStripIsCutOutOfItsAtlas(PixelFormat format)
    {
        var atlas = Atlas(format);

        Assert.Equal([Color.Black, Color.White], TopRow(atlas).GetSpecificTexture()!.GetPixels());
        // A sprite over the whole texture gives back the atlas itself, so a caller that changes
        // the result changes the atlas.
        Assert.Same(atlas, new Sprite(atlas).GetSpecificTexture());
    }

    [Fact]
    public void PixelsThatCannotBeReadHaveToBeDecompressed()
    {
        var atlas = Atlas(PixelFormat.Rgba);
        var pixels = atlas.GetPixels();
        atlas.IsReadable = false;

        Assert.Null(TopRow(atlas).GetSpecificTexture());
        Assert.Throws<InvalidOperationException>(atlas.GetBytes);
        Assert.Equal(pixels, atlas.DecompressTexture2D()!.GetBytes().LoadTexture().GetPixels());

        Assert.Null(TopRow(Atlas(PixelFormat.PVRTC)).GetSpecificTexture(canDecompress: false));
        // The unreadable RGBA sprite above gave null without an error; this one comes from
        // refusing to decompress.
        Assert.Equal(["Sprite's texture 'Atlas' is compressed!"], _host.TakeErrors());
    }

    [Theory]
    [InlineData(200, 100, 100, RESCALE_MODE.FIT, 100, 50)]
    [InlineData(200, 100, 100, RESCALE_MODE.COVER, 200, 100)]
    [InlineData(41, 82, 1, RESCALE_MODE.COVER, 1, 2)]
    [InlineData(100, 1, 10, RESCALE_MODE.FIT, 10, 1)]
    public void TheDecidingSideOfARescaleIsExact(
        int width, int height, int box, RESCALE_MODE mode, int expectedWidth, int expectedHeight)
    {
        // FIT takes the smaller ratio of box to side, COVER the larger. A side is at least one
        // pixel long: 100 x 1 into 10 scales by 0.1, and the height of 0.1 becomes 1.
        var texture = new Texture(width, height).Rescale(box, box, mode);

        Assert.Equal((expectedWidth, expectedHeight), (texture.Width, texture.Height));
    }

    [Fact]
    public void ATintKeepsAlphaAndAFailedOneGivesTheSourceBack()
    {
        var atlas = Atlas(PixelFormat.Rgba);
        var tint = new Color(0.2f, 0.6f, 1, 0);
        // White at (1, 1) times the tint is the tint itself, with the source's alpha of 1 in place
        // of the tint's 0.
        Assert.Equal(tint.WithAlpha(1), atlas.Colorize(tint)!.GetPixel(1, 1));

        atlas.IsReadable = false;
        Assert.Same(atlas, atlas.Colorize(tint));
        Assert.Single(_host.TakeErrors());
    }

    [Fact]
    public void ABundleLookUpAnswersForTheNameWhateverTheType()
    {
        using var file = new MemoryStream();
        // The archive writes its directory when disposed, so the block must end before the bytes
        // are taken.
        using (var archive = new ZipArchive(file, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry("atlas.png").Open())
            entry.Write(Atlas(PixelFormat.Rgba).GetBytes());
        var bundle = AssetBundle.Open(file.ToArray())!;

        Assert.Equal((true, 2), (bundle.TryGetObject("atlas", out Texture? texture), texture?.Width));
        // True only means that the name exists; with the wrong type the object is null.
        Assert.Equal((true, null), (bundle.TryGetObject("atlas", out Material? material), material));
        Assert.False(bundle.TryGetObject("absent", out texture));
        Assert.True(bundle.TryGetObjectAsync("atlas", out _));
        Assert.False(bundle.TryGetObjectAsync("absent", out _));
    }

    private static Texture Atlas(PixelFormat format)
    {
        var atlas = new Texture(2, 2) { Name = "Atlas", Format = format };
        atlas.SetPixels([Color.Red, Color.Green, Color.Black, Color.White]);
        atlas.IsReadable = format == PixelFormat.Rgba;
        return atlas;
    }

    private static Sprite TopRow(Texture atlas) => new(atlas, new Rect(0, 1, 2, 1), ImageExtensions.PIVOT);
}
