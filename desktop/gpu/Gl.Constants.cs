/*
 * Names the numbers that the wrappers in this class hand to OpenGL. The standard fixes them, and
 * they travel as plain integers, so the compiler cannot notice a wrong digit or a constant passed
 * in the wrong place.
 */
namespace Airlift.Desktop;

internal static partial class Gl
{
    public const int RendererName = 0x1F01;

    public const int CullFace = 0x0B44, DepthTest = 0x0B71, Blend = 0x0BE2;
    public const int Clockwise = 0x0900, CounterClockwise = 0x0901;
    public const int Zero = 0, One = 1, SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303;
    public const int Triangles = 4;
    public const int UnsignedByte = 0x1401, UnsignedShort = 0x1403, UnsignedInt = 0x1405, Float = 0x1406;

    public const int ArrayBuffer = 0x8892, ElementArrayBuffer = 0x8893, UniformBuffer = 0x8A11;
    public const int StreamDraw = 0x88E0, StaticDraw = 0x88E4;

    /// <summary>
    /// Units follow one another from Texture0, so unit 3 is 0x84C3.
    /// </summary>
    public const int Texture2D = 0x0DE1, Texture0 = 0x84C0;
    public const int Rgba = 0x1908, Rgba8 = 0x8058, Depth = 0x1902, Depth16 = 0x81A5, Depth24 = 0x81A6;
    public const int Red = 0x1903, Red8 = 0x8229;
    public const int MagFilter = 0x2800, MinFilter = 0x2801, Nearest = 0x2600, Linear = 0x2601, Trilinear = 0x2703;
    public const int WrapS = 0x2802, WrapT = 0x2803, ClampToEdge = 0x812F;
    public const int CompareMode = 0x884C, CompareToTexture = 0x884E;

    public const int Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, Renderbuffer = 0x8D41;
    public const int NoAttachment = 0, ColorAttachment = 0x8CE0, DepthAttachment = 0x8D00;
    /// <summary>
    /// ColorBuffer is the kind of buffer that ClearBufferfv takes, whereas the two Bit values are
    /// masks for Clear, which may be joined with |.
    /// </summary>
    public const int ColorBuffer = 0x1800, DepthBufferBit = 0x0100, ColorBufferBit = 0x4000;

    public const int FragmentShader = 0x8B30, VertexShader = 0x8B31, LinkStatus = 0x8B82, ActiveUniforms = 0x8B86;
    public const int FloatVector4 = 0x8B52, Sampler2D = 0x8B5E, Sampler2DShadow = 0x8B62;
}
