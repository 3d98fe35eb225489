using System.Diagnostics.CodeAnalysis;

namespace Fenwix.Tools.Extensions;

/// <summary>Conversions between sprites, textures, render textures and picture files. Main thread only.</summary>
public static class ImageExtensions
{
    public static readonly Vector2 PIVOT = new(0.5f, 0.5f);

    /// <summary>A texture with only the sprite's picture, or null when its pixels cannot be had.</summary>
    public static Texture? GetSpecificTexture(this Sprite? sprite, bool canDecompress = true) =>
        sprite.Exists() ? SubGetSpecificTexture(sprite, canDecompress) : null;

    /// <summary>A readable copy of a region, made on the graphics card so that any source will do.</summary>
    public static Texture? DecompressTexture2D(this Texture? source, Rect rect)
    {
        if (!source.Exists())
            return null;

        var target = RenderTexture.Rent(source.Width, source.Height);
        try
        {
            Gpu.Blit(source, target);
            return ReadBack(target, rect);
        }
        finally
        {
            RenderTexture.Return(target);
        }
    }

    public static Texture? DecompressTexture2D(this Texture? source) => source?.DecompressTexture2D(AreaOf(source));

    public static Texture? DecompressTexture2D(this Sprite? sprite) => sprite?.Texture.DecompressTexture2D(sprite.Rect);

    public static Texture? DecompressFullTexture2D(this Sprite? sprite) =>
        sprite.Exists() ? sprite.Texture.DecompressTexture2D() : null;

    public static Texture? GetTexture2D(this RenderTexture? renderTexture) =>
        renderTexture.Exists() ? ReadBack(renderTexture, AreaOf(renderTexture)) : null;

    /// <summary>The texture as a PNG file.</summary>
    public static byte[] GetBytes(this Texture texture) => texture.EncodePng()
        ?? throw new InvalidOperationException("Problem with image. Go to the Console to get details.");

    [return: NotNullIfNotNull(nameof(bytes))]
    public static Texture? LoadTexture(this byte[]? bytes) => bytes?.ToTexture2D(2, 2);

    /// <summary>Resizes the texture itself, keeping its proportions.</summary>
    public static Texture Rescale(this Texture texture, int width, int height, RESCALE_MODE fit = RESCALE_MODE.FIT)
    {
        // Whole numbers only: a rounded factor could leave the deciding side one pixel short of the box.
        long scaledHeight = (long)width * texture.Height;
        long scaledWidth = (long)height * texture.Width;
        bool widthDecides = fit == RESCALE_MODE.COVER ? scaledHeight >= scaledWidth : scaledHeight <= scaledWidth;
        if (widthDecides)
            texture.Resize(width, (int)Math.Max(scaledHeight / texture.Width, 1));
        else
            texture.Resize((int)Math.Max(scaledWidth / texture.Height, 1), height);
        return texture;
    }

    /// <summary>Resizes the sprite's texture and cuts the box out of it. The box must lie within it.</summary>
    public static Sprite Rescale(this Sprite sprite, int width, int height, RESCALE_MODE fit = RESCALE_MODE.COVER) =>
        new(sprite.Texture.Rescale(width, height, fit), new Rect(0, 0, width, height), PIVOT);

    /// <summary>A tinted copy with the same alpha. A failure is logged and gives the source back.</summary>
    public static Texture? Colorize(this Texture? texture, Color color)
    {
        if (!texture.Exists())
            return null;

        try
        {
            var tint = color.WithAlpha(1);
            return FromPixels(texture.Width, texture.Height, [.. texture.GetPixels().Select(pixel => pixel * tint)]);
        }
        catch (Exception error)
        {
            EngineLog.Error(error.ToString());
            return texture;
        }
    }

    private static Texture? SubGetSpecificTexture(Sprite sprite, bool canDecompress)
    {
        var (texture, rect) = (sprite.Texture, sprite.Rect);
        if (rect.Width == texture.Width && rect.Height == texture.Height)
            return texture;

        bool isCompressed = texture.Format.ToString().Contains("PVRTC");
        if (isCompressed && !canDecompress)
        {
            EngineLog.Error($"Sprite's texture '{texture.Name}' is compressed!");
            return null;
        }

        try
        {
            var (width, height) = ((int)rect.Width, (int)rect.Height);
            return isCompressed
                ? sprite.DecompressTexture2D()
                : FromPixels(width, height, texture.GetPixels((int)rect.X, (int)rect.Y, width, height));
        }
        catch (Exception error)
        {
            // An unreadable texture is no fault: the caller falls back on decompressing it.
            if (isCompressed)
                EngineLog.Error(error.ToString());
            return null;
        }
    }

    private static Rect AreaOf(Texture texture) => new(0, 0, texture.Width, texture.Height);

    private static Texture ReadBack(RenderTexture source, Rect rect)
    {
        var texture = new Texture((int)rect.Width, (int)rect.Height);
        texture.ReadPixels(source, rect);
        return texture;
    }

    private static Texture FromPixels(int width, int height, Color[] pixels)
    {
        var texture = new Texture(width, height);
        texture.SetPixels(pixels);
        return texture;
    }
}
