/*
 * Owns the framebuffers that a camera's scene is drawn into and copies the result to a target. In
 * hardware the scene goes to multisampled renderbuffers, which ResolveInto first averages into the
 * colour texture. On a software renderer it goes straight into that texture, and a shader smooths
 * the edges instead. Either way the last step is a screen shader that reads the texture.
 */
namespace Airlift.Desktop;

/// <summary>The colour and depth that a camera draws into, and the smoothing of their edges on the way out.</summary>
internal sealed class SceneBuffer : IDisposable
{
    private const int HardwareSamples = 4;

    private readonly GpuResources _resources;
    private readonly int _color = GpuTexture.Create();
    private readonly int _depth;
    private readonly int _samples;
    private readonly Surface _resolved;

    public SceneBuffer(GpuResources resources, int width, int height)
    {
        _resources = resources;
        Gl.TexImage2D(Gl.Rgba8, width, height, Gl.Rgba, default);
        Surface = _resolved = new Surface(Gl.GenFramebuffers(), width, height);
        Surface.Bind();
        Gl.FramebufferTexture2D(Gl.ColorAttachment, _color);

        int samples = resources.IsSoftware ? 0 : HardwareSamples;
        if (samples > 0)
        {
            Surface = _resolved with { Framebuffer = Gl.GenFramebuffers() };
            Surface.Bind();
            _samples = Attach(Gl.ColorAttachment, Gl.Rgba8, samples);
        }

        // Lands on the framebuffer bound last, so with multisampling the resolved one has colour
        // only.
        _depth = Attach(Gl.DepthAttachment, Gl.Depth24, samples);
    }

    public Surface Surface { get; }

    private bool IsMultisampled => _samples != 0;

    public void ResolveInto(Surface target)
    {
        // Samples can only be averaged into exactly their own format, which the window's need not be.
        if (IsMultisampled)
        {
            _resolved.Bind();
            Gl.BindFramebuffer(Gl.ReadFramebuffer, Surface.Framebuffer);
            Gl.BlitFramebuffer(Surface.Width, Surface.Height);
        }

        target.Bind();
        Gl.BindTexture(_color);
        _resources.Shaders.Use("screen", IsMultisampled ? "copy" : "smooth-edges");
        _resources.CoverTarget();
    }

    public void Dispose()
    {
        // Without multisampling both surfaces hold the same framebuffer and _samples is 0; OpenGL
        // ignores the repeated name and the zero.
        Gl.DeleteFramebuffers(Surface.Framebuffer);
        Gl.DeleteFramebuffers(_resolved.Framebuffer);
        Gl.DeleteRenderbuffers(_samples);
        Gl.DeleteRenderbuffers(_depth);
        Gl.DeleteTextures(_color);
    }

    /// <summary>
    /// Attaches to whichever framebuffer is bound and takes its size from Surface, so both must be
    /// set before the call.
    /// </summary>
    private int Attach(int slot, int storage, int samples)
    {
        int buffer = Gl.GenRenderbuffers();
        Gl.BindRenderbuffer(buffer);
        Gl.RenderbufferStorageMultisample(samples, storage, Surface.Width, Surface.Height);
        Gl.FramebufferRenderbuffer(slot, buffer);
        return buffer;
    }
}
