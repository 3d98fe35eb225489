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
    [InlineData("{ type: Sprite, texture: pictures/button-green, border: [56, 70, 56, 60] }", "")]
    public void ASpriteWithoutItsTextureIsAFaultOfItsLine(string sprite, string expected)
    {
        using var host = TestHost.WithShippedContent();
        host.Write("data/x", sprite);

        Assert.Equal(expected, TestHost.CheckedFaultsOf("data/x.yaml"));
    }

    // A button's picture saved at half its size passed, and every button showed its margins drawn over each other, the
    // middle stretched inside out. The coin is 128 by 128 and the green button 128 by 160.
    [Theory]
    [InlineData("texture: pictures/coin, border: [56, 70, 56, 60]", "data/x.yaml:1: border: expected margins that " +
        "fit in texture 'coin', which is 128 by 128, found [56, 70, 56, 60]")]
    [InlineData("texture: pictures/coin, rect: [0, 0, 64, 64], border: [40, 0, 40, 0]", "data/x.yaml:1: border: " +
        "expected margins that fit in its rectangle, which is 64 by 64, found [40, 0, 40, 0]")]
    [InlineData("texture: pictures/coin, rect: [100, 0, 64, 64]", "data/x.yaml:1: rect: expected a rectangle within " +
        "texture 'coin', which is 128 by 128, found [100, 0, 64, 64]")]
    [InlineData("texture: pictures/coin, rect: [0, -1, 64, 64]", "data/x.yaml:1: rect: expected a rectangle within " +
        "texture 'coin', which is 128 by 128, found [0, -1, 64, 64]")]
    [InlineData("inherits: interface/buttons#green, texture: pictures/coin", "data/x.yaml:1 → " +
        "interface/buttons.yaml:3: border: expected margins that fit in texture 'coin', which is 128 by 128, found " +
        "[56, 70, 56, 60]")]
    [InlineData("texture: pictures/coin", "")]
    [InlineData("texture: pictures/coin, border: [64, 0, 64, 128]", "")]
    [InlineData("texture: pictures/coin, rect: [64, 64, 64, 64], border: [32, 32, 32, 32]", "")]
    [InlineData("inherits: interface/buttons#green, texture: pictures/button-grey", "")]
    public void MarginsOrARectangleThatLeaveTheTextureAreAFaultOfTheirLine(string sprite, string expected)
    {
        using var host = TestHost.WithShippedContent();
        host.Write("data/x", sprite.StartsWith("inherits", StringComparison.Ordinal)
            ? $"{{ {sprite} }}"
            : $"{{ type: Sprite, {sprite} }}");

        // A fault of an inherited line belongs to the file that holds it, and is told from the file that inherits it.
        var faults = Content.Check().Select(fault => fault.ToString())
            .Where(fault => fault.StartsWith("data/x.yaml:", StringComparison.Ordinal));
        Assert.Equal(expected, string.Join('\n', faults));
    }

    // A button saved as a JPEG under its name passed, and showed white corners where it should have been clear.
    [Theory]
    [InlineData("jpeg", "pictures/x.png: expected a PNG file, found a JPEG, which keeps no transparency")]
    [InlineData("bmp", "pictures/x.png: expected a PNG file, found a picture of another format")]
    [InlineData("empty", "pictures/x.png: expected a picture")]
    [InlineData("png", "")]
    public void APictureOfAnotherFormatUnderTheNameOfAPngIsAFaultOfTheFile(string format, string expected)
    {
        using var host = new TestHost();
        string folder = Directory.CreateDirectory($"{host.Host.Options.ContentFolder}/pictures").FullName;
        var pixels = new Texture(4, 4).Bytes.ToArray();
        using var file = new MemoryStream();
        const StbImageWriteSharp.ColorComponents channels = StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha;
        if (format == "jpeg")
            new StbImageWriteSharp.ImageWriter().WriteJpg(pixels, 4, 4, channels, file, 90);
        else if (format == "bmp")
            new StbImageWriteSharp.ImageWriter().WriteBmp(pixels, 4, 4, channels, file);
        else if (format == "png")
            file.Write(new Texture(4, 4).EncodePng());
        File.WriteAllBytes($"{folder}/x.png", file.ToArray());
        File.WriteAllText($"{folder}/../x.yaml", "{ type: Sprite, texture: pictures/x }");
        host.Restart();

        var faults = Content.Check().Select(fault => fault.ToString()).Where(fault =>
            fault.StartsWith("pictures/", StringComparison.Ordinal) || fault.StartsWith("x.yaml", StringComparison.Ordinal));
        Assert.Equal(expected, string.Join('\n', faults));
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
