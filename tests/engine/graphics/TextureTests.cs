namespace Airlift.Engine.Tests;

public sealed class TextureTests
{
    [Fact]
    public void APngKeepsThePixelsWithItsTopRowFirst()
    {
        using var host = new TestHost();
        var texture = new Texture(1, 2);
        texture.SetPixels([Color.Red, Color.Green with { A = 0 }]);

        byte[] file = texture.EncodePng()!;

        Assert.Equal([0, 255, 0, 0, 255, 0, 0, 255], StbImageSharp.ImageResult.FromMemory(file).Data);
        Assert.Equal(texture.GetPixels(), Texture.Decode(file)!.GetPixels());
    }

    // It passed, and every painting of the interface that showed it failed, as a picture of nothing.
    [Theory]
    [InlineData("{ type: Sprite, border: [56, 70, 56, 60] }", "data/x.yaml:1: texture: required by Sprite, but not set")]
    [InlineData("{ type: Sprite, texture: null }", "data/x.yaml:1: texture: required by Sprite, but not set")]
    [InlineData("{ type: Sprite, texture: pictures/coin, border: [56, 70, 56, 60] }", "")]
    public void ASpriteWithoutItsTextureIsAFaultOfItsLine(string sprite, string expected)
    {
        using var host = TestHost.WithShippedContent();
        host.Write("data/x", sprite);

        Assert.Equal(expected, TestHost.CheckedFaultsOf("data/x.yaml"));
    }

    [Fact]
    public void AFileThatIsCutShortIsRefusedWithoutAnException()
    {
        using var host = new TestHost();
        byte[] file = new Texture(8, 8).EncodePng()!;

        // The checksums and the closing chunk are not needed to decode it.
        for (int length = 0; length < file.Length - 20; length++)
            Assert.Null(Texture.Decode(file[..length]));

        // A JPEG that ends inside a segment which the decoder skips.
        Assert.Null(Texture.Decode(Convert.FromHexString("FFD8FFE000104A464946000101")));
    }
}
