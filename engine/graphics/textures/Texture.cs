using StbImageSharp;
using StbImageWriteSharp;

namespace Airlift.Engine;

/// <summary>A picture in memory. Like the screen, it counts its pixels from the bottom-left corner.</summary>
public class Texture : DataAsset
{
    private const int BytesPerPixel = 4;

    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8, 0xFF];

    private byte[]? _pixels;

    public Texture(int width, int height) => Resize(width, height);

    /// <summary>Takes over pixels that are laid out like <see cref="Bytes"/>.</summary>
    public Texture(int width, int height, byte[] pixels) : this(width, height)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * BytesPerPixel);
        _pixels = pixels;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public PixelFormat Format { get; init; }

    /// <summary>False for a picture whose pixels can only be had by drawing it into a render texture.</summary>
    public bool IsReadable { get; set; } = true;

    /// <summary>Changes whenever the pixels do, so that a copy on the graphics card knows when it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Red, green, blue and alpha bytes, bottom row first.</summary>
    public ReadOnlySpan<byte> Bytes => Storage;

    internal Span<byte> Storage => _pixels ??= new byte[Width * Height * BytesPerPixel];

    /// <summary>A new texture from a PNG or JPEG file's bytes; null when they are not a picture.</summary>
    public static Texture? Decode(byte[] file)
    {
        var texture = new Texture(1, 1);
        return texture.Load(file) ? texture : null;
    }

    // A content picture saved in another format under its name would still be decoded, and a JPEG keeps no
    // transparency, so that its corners would show.
    [ContentReader(".png")]
    private static Texture Read(ContentFile file)
    {
        var texture = Decode(file.Bytes) ?? throw new InvalidDataException("expected a picture");
        if (!file.Bytes.AsSpan().StartsWith(PngSignature))
        {
            throw new InvalidDataException(file.Bytes.AsSpan().StartsWith(JpegSignature)
                ? "expected a PNG file, found a JPEG, which keeps no transparency"
                : "expected a PNG file, found a picture of another format");
        }

        return texture;
    }

    /// <summary>Takes the size and pixels of a PNG or JPEG file; false, and no change, for anything else.</summary>
    public bool Load(byte[] file)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromStream(new PictureStream(file), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (InvalidOperationException)
        {
            return false;
        }

        (Width, Height, _pixels) = (image.Width, image.Height, Flipped(image.Data, image.Width));
        Version++;
        return true;
    }

    /// <summary>The picture as a PNG file; null when it is not readable.</summary>
    public byte[]? EncodePng()
    {
        if (!IsReadable)
            return null;

        using var file = new MemoryStream();
        const StbImageWriteSharp.ColorComponents channels = StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha;
        new ImageWriter().WritePng(Flipped(Storage, Width), Width, Height, channels, file);
        return file.ToArray();
    }

    /// <summary>Stretches the picture to a new size.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (_pixels is not null)
            _pixels = Stretched(width, height);

        (Width, Height) = (width, height);
        Version++;
    }

    public Color GetPixel(int x, int y)
    {
        var pixel = PixelAt(x, y);
        return Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var pixel = PixelAt(x, y);
        (pixel[0], pixel[1], pixel[2], pixel[3]) = (ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
        Version++;
    }

    public Color[] GetPixels() => GetPixels(0, 0, Width, Height);

    public Color[] GetPixels(int x, int y, int width, int height)
    {
        var colors = new Color[width * height];
        for (int i = 0; i < colors.Length; i++)
            colors[i] = GetPixel(x + i % width, y + i / width);
        return colors;
    }

    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, Width * Height);
        for (int i = 0; i < colors.Length; i++)
            SetPixel(i % Width, i / Width, colors[i]);
    }

    /// <summary>Fills the texture with a region, of its own size, of what was drawn into a render texture.</summary>
    public void ReadPixels(RenderTexture source, Rect region)
    {
        Gpu.Device?.ReadBack(source, source.Storage);
        SetPixels(source.GetPixels((int)region.X, (int)region.Y, Width, Height));
    }

    internal void CopyFrom(Texture source)
    {
        _pixels = source.Stretched(Width, Height);
        Version++;
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);

    // Picture files begin with their top row.
    private static byte[] Flipped(ReadOnlySpan<byte> pixels, int width)
    {
        byte[] flipped = new byte[pixels.Length];
        int row = width * BytesPerPixel;
        for (int start = 0; start < pixels.Length; start += row)
            pixels.Slice(start, row).CopyTo(flipped.AsSpan(pixels.Length - start - row));
        return flipped;
    }

    private byte[] Stretched(int width, int height)
    {
        byte[] stretched = new byte[width * height * BytesPerPixel];
        for (int i = 0; i < width * height; i++)
        {
            int nearest = i / width * Height / height * Width + i % width * Width / width;
            Storage.Slice(nearest * BytesPerPixel, BytesPerPixel).CopyTo(stretched.AsSpan(i * BytesPerPixel));
        }

        return stretched;
    }

    private Span<byte> PixelAt(int x, int y)
    {
        if (!IsReadable)
            throw new InvalidOperationException($"Texture '{Name}' is not readable");
        if (x < 0 || x >= Width || y < 0 || y >= Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside texture '{Name}'");

        return Storage.Slice((y * Width + x) * BytesPerPixel, BytesPerPixel);
    }
}
