/*
 * Keeps an OpenGL texture in step with its source by comparing versions whenever Id is read, and
 * uploads only when they differ. Pictures send their bytes and get mipmaps; render textures only
 * get storage, so a new version discards what was drawn. Surface adds a framebuffer on first use.
 */
namespace Airlift.Desktop;

/// <summary>The copy of a texture on the graphics card or, for a render texture, the only one.</summary>
internal sealed class GpuTexture(Texture texture) : IDisposable
{
    private readonly int _id = Create();
    private int? _version;
    private int _framebuffer;

    public int Id
    {
        get
        {
            if (_version != texture.Version)
                Upload();
            return _id;
        }
    }

    public Surface Surface
    {
        get
        {
            // Reading Id first gives the texture its storage and current size before it is
            // attached or drawn into.
            int id = Id;
            if (_framebuffer == 0)
            {
                Gl.BindFramebuffer(Gl.Framebuffer, _framebuffer = Gl.GenFramebuffers());
                Gl.FramebufferTexture2D(Gl.ColorAttachment, id);
                Gl.ClearBufferfv(Gl.ColorBuffer, Color.Clear);
            }

            return new Surface(_framebuffer, texture.Width, texture.Height);
        }
    }

    /// <summary>Makes and binds a filtered, clamped texture that has no pixels yet.</summary>
    public static int Create()
    {
        int id = Gl.GenTextures();
        Gl.BindTexture(id);
        // OpenGL's default filter expects mipmaps, without which the texture would be incomplete.
        Gl.TexParameteri(Gl.MinFilter, Gl.Linear);
        Gl.TexParameteri(Gl.MagFilter, Gl.Linear);
        Gl.TexParameteri(Gl.WrapS, Gl.ClampToEdge);
        Gl.TexParameteri(Gl.WrapT, Gl.ClampToEdge);
        return id;
    }

    public void Dispose()
    {
        // OpenGL ignores a framebuffer of 0, so a texture never used as a surface needs no check.
        Gl.DeleteFramebuffers(_framebuffer);
        Gl.DeleteTextures(_id);
    }

    private void Upload()
    {
        _version = texture.Version;
        bool isPicture = texture is not RenderTexture;
        Gl.BindTexture(_id);
        Gl.TexImage2D(Gl.Rgba8, texture.Width, texture.Height, Gl.Rgba, isPicture ? texture.Bytes : default);
        if (!isPicture)
            return;

        Gl.GenerateMipmap();
        Gl.TexParameteri(Gl.MinFilter, Gl.Trilinear);
    }
}
