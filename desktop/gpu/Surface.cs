namespace Airlift.Desktop;

/// <summary>Something to draw into: a framebuffer, or the window as framebuffer 0.</summary>
internal readonly record struct Surface(int Framebuffer, int Width, int Height)
{
    public static Surface Window => new(0, Screen.Width, Screen.Height);

    public void Bind()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, Framebuffer);
        Gl.Viewport(0, 0, Width, Height);
    }

    public void Read(Span<byte> pixels)
    {
        Bind();
        Gl.ReadPixels(Width, Height, pixels);
    }
}
