namespace Airlift.Desktop;

/// <summary>Puts a frame together from the scene, the image effects and the interface, and draws on demand.</summary>
internal sealed class GraphicsDevice : IGraphicsDevice, IDisposable
{
    private readonly GpuResources _resources;
    private readonly SceneRenderer _scene;
    private readonly GpuCache<(int Width, int Height), SceneBuffer> _buffers;
    private readonly InterfaceRenderer _interface;
    private readonly Action _showPrevious;
    private readonly Action _finishPicture;
    private readonly Action _paintInterface;
    private Surface _window;
    private Action? _presentPrevious;
    private Camera? _painting;

    // The main camera's scene of the frame drawn last, when its edges are still to be smoothed into the window.
    private (SceneBuffer Buffer, Surface Target)? _unfinished;

    public GraphicsDevice(string shaderFolder)
    {
        _resources = new GpuResources(shaderFolder);
        if (_resources.IsSoftware)
            NativeHeap.KeepFreedMemory();

        _scene = new SceneRenderer(_resources);
        _buffers = new(size => new SceneBuffer(_resources, size.Width, size.Height));
        _interface = new InterfaceRenderer(_resources);
        _showPrevious = ShowPrevious;
        _finishPicture = FinishPicture;
        _paintInterface = PaintInterface;
    }

    public GpuCounts Counts =>
        new(_resources.Meshes.Count, _resources.MeshPages.Count, _resources.Textures.Count, _buffers.Count,
            _resources.Shaders.Count);

    internal PassTally Tally => _resources.Tally;

    internal GpuResources Resources => _resources;

    /// <summary>
    /// Whether the window should show each frame during the next one. On a software renderer the picture is filled
    /// by other threads, which this one would otherwise wait for twice a frame: to smooth the scene's edges and to
    /// show the picture. So the main camera's scene is smoothed into the window, under its interface, only once the
    /// next frame has been stepped and gathered, and shown once the next shadows are under way: the threads fill the
    /// scene, then the picture, meanwhile. The shadows are drawn on threads of their own while the interface is
    /// painted and the picture shown.
    /// </summary>
    public bool PresentsLate => _resources.IsSoftware;

    /// <param name="presentPrevious">
    /// Shows the frame that is still waiting in the window, before anything is drawn into it.
    /// </param>
    public void DrawFrame(Action? presentPrevious = null)
    {
        _presentPrevious = presentPrevious;
        try
        {
            Tally.Restart();
            DrawPicture();
        }
        finally
        {
            // Kept after a failure, it would show the window in the middle of whatever is drawn next.
            (_presentPrevious, _painting) = (null, null);
        }

        _resources.Meshes.EndFrame();
        _resources.Textures.EndFrame();
        _buffers.EndFrame();
    }

    /// <summary>Completes the window's picture of the frame drawn last, if it waits for the next frame.</summary>
    public void FinishPicture()
    {
        if (_unfinished is not var (buffer, target))
            return;

        _unfinished = null;
        Tally.Begin(RenderPass.Resolve);
        buffer.ResolveInto(target);
        Tally.Begin(RenderPass.Interface);
        _interface.DrawPainted();
        Tally.Stop();
    }

    public void Render(Camera camera)
    {
        // The camera may draw into the scene buffer that the window's picture still needs, or into a picture in its
        // interface.
        FinishPicture();
        if (camera.TargetTexture is { } target)
            Draw(camera, SurfaceOf(target));
    }

    public void Blit(Texture source, RenderTexture target, Material? material)
    {
        // The target may be a picture in the interface that waits to be sent.
        FinishPicture();
        Blit(source, SurfaceOf(target), material);
    }

    public void ReadBack(RenderTexture source, Span<byte> pixels) => SurfaceOf(source).Read(pixels);

    public bool Supports(Shader shader) => _resources.Shaders.Get("screen", shader.File).Error is null;

    public void Dispose()
    {
        _interface.Dispose();
        _buffers.Dispose();
        _scene.Dispose();
        _resources.Dispose();
    }

    private void DrawPicture()
    {
        // Dragging the window's edge would otherwise leave a buffer behind for every size on the way.
        if (_window != Surface.Window)
        {
            FinishPicture();
            _buffers.Free((_window.Width, _window.Height));
        }

        _window = Surface.Window;
        var camera = Camera.Main;
        if (camera is not null && PresentsLate && !camera.HasEffects())
        {
            var buffer = _buffers[(_window.Width, _window.Height)];
            _painting = camera;
            _scene.Draw(camera, buffer.Surface, afterGather: _finishPicture, afterShadows: _paintInterface);
            _unfinished = (buffer, _window);

            // The other threads fill the scene while the next frame is stepped.
            Gl.Flush();
        }
        else
        {
            FinishPicture();
            if (camera is not null)
            {
                Draw(camera, _window);
            }
            else
            {
                ShowPrevious();
                _window.Bind();
                Gl.ClearBufferfv(Gl.ColorBuffer, Color.Black);
            }

            Tally.Begin(RenderPass.Interface);
            _interface.DrawScreen();
        }

        Tally.Stop();
        Tally.CountFrame();
    }

    private void Draw(Camera camera, Surface target)
    {
        if (!camera.HasEffects())
        {
            DrawWorld(camera, target);
            return;
        }

        var picture = RenderTexture.Rent(target.Width, target.Height);
        DrawWorld(camera, SurfaceOf(picture));
        picture = camera.ApplyEffects(picture);
        Blit(picture, target, null);
        RenderTexture.Return(picture);
    }

    private void DrawWorld(Camera camera, Surface target)
    {
        var buffer = DrawScene(camera, target);
        Tally.Begin(RenderPass.Resolve);
        buffer.ResolveInto(target);

        // Health bars and numbers come after the edge smoothing, which would blur their text.
        Tally.Begin(RenderPass.Interface);
        _interface.DrawWorld(camera);
    }

    private SceneBuffer DrawScene(Camera camera, Surface target)
    {
        var buffer = _buffers[(target.Width, target.Height)];
        _scene.Draw(camera, buffer.Surface, afterShadows: _presentPrevious is null ? null : _showPrevious);
        ShowPrevious();
        return buffer;
    }

    private void PaintInterface()
    {
        Tally.Begin(RenderPass.Interface);
        _interface.Paint(_painting!);
        ShowPrevious();
    }

    private void ShowPrevious()
    {
        if (_presentPrevious is not { } present)
            return;

        _presentPrevious = null;
        present();
    }

    private void Blit(Texture source, Surface target, Material? material)
    {
        target.Bind();
        if (material?.Shader is { } shader && Supports(shader))
            _resources.Shaders.Use("screen", shader.File).Set(material, _resources);
        else
            _resources.Shaders.Use("screen", "copy");

        _resources.Bind(source);
        Gl.Disable(Gl.DepthTest);
        _resources.CoverTarget();
    }

    private Surface SurfaceOf(RenderTexture texture) => _resources.Textures[texture].Surface;
}
