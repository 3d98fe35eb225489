namespace Airlift.Engine;

/// <summary>How a texture is stored on the graphics card.</summary>
public enum PixelFormat
{
    Rgba,

    /// <summary>Compressed: its pixels cannot be read back.</summary>
    PVRTC,
}
