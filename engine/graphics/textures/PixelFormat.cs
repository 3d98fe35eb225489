namespace Airlift.Engine;

/// <summary>How a texture is stored on the graphics card.</summary>
public enum PixelFormat
{
    RGBA32,
    PVRTC_RGBA4,
}
