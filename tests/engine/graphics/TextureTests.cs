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
