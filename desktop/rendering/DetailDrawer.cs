namespace Airlift.Desktop;

/// <summary>
/// Sends the small opaque things on a thread and context of its own while the main thread sends the scenery. A software
/// renderer shades the vertices and sorts the triangles of a draw on the thread that makes it, and the details are most
/// of a fight's triangles. They are filled after the scenery, as they would be on one thread.
/// </summary>
internal sealed class DetailDrawer : IDisposable
{
    private static readonly int _finish = ShaderProperty.Id("finish");

    private readonly SharedContext _context;
    private readonly string _shaderFolder;
    private readonly Thread _thread;
    private readonly SemaphoreSlim _work = new(0), _done = new(0), _sceneryQueued = new(0);
    private readonly List<Draw> _draws = [];

    // Arrays are not shared between contexts, so this one has its own for each mesh, made again when it is sent anew.
    private readonly Dictionary<GpuMesh, (int Array, int Uploads)> _arrays = [];
    private readonly List<GpuMesh> _forgotten = [];
    private ShaderLibrary? _shaders;
    private int _instances, _framebuffer;
    private DetailTarget _target;
    private Exception? _error;
    private bool _isStarted, _isEnding;

    private DetailDrawer(SharedContext context, string shaderFolder)
    {
        (_context, _shaderFolder) = (context, shaderFolder);
        _thread = new Thread(Run) { IsBackground = true, Name = "Detail drawer" };
        _thread.Start();
        _done.Wait();
    }

    /// <summary>One draw of instances, with what the main thread looked up for it.</summary>
    public readonly record struct Draw(
        GpuMesh Mesh, Batch Batch, ShaderFeatures Features, Vector4 Finish, int Texture, bool Culls, bool IsMirrored);

    /// <summary>Starts a drawer beside the current context; null where no second context can be made.</summary>
    public static DetailDrawer? TryStart(string shaderFolder)
    {
        if (SharedContext.TryCreate() is not { } context)
            return null;

        var drawer = new DetailDrawer(context, shaderFolder);
        if (drawer._error is null)
            return drawer;

        drawer.Dispose();
        return null;
    }

    /// <summary>
    /// Queues a draw for the next <see cref="Start"/>. Its batch must stay as it is until the drawer is done.
    /// </summary>
    public void Add(in Draw draw)
    {
        // A frame that failed half-way on the main thread left the last one unfinished.
        Await();
        _draws.Add(draw);
    }

    public void Start(in DetailTarget target)
    {
        Await();
        _target = target;
        _isStarted = true;
        _work.Release();
    }

    /// <summary>Waits until the details are sent, once the main thread has sent the scenery to be filled.</summary>
    public void Finish()
    {
        if (Await() is { } error)
            throw new InvalidOperationException($"The details could not be drawn: {error.Message}", error);
    }

    public void Dispose()
    {
        Await();
        _isEnding = true;
        _work.Release();
        _thread.Join();
        _context.Dispose();
        _work.Dispose();
        _done.Dispose();
        _sceneryQueued.Dispose();
    }

    private Exception? Await()
    {
        if (!_isStarted)
            return null;

        _sceneryQueued.Release();
        _done.Wait();
        var error = _error;
        (_isStarted, _error) = (false, null);
        _draws.Clear();
        return error;
    }

    private void Run()
    {
        if (!_context.MakeCurrent())
        {
            _error = new InvalidOperationException("The second context cannot be made current.");
            _done.Release();
            return;
        }

        _shaders = new ShaderLibrary(_shaderFolder);
        (_instances, _framebuffer) = (Gl.GenBuffers(), Gl.GenFramebuffers());
        _done.Release();
        for (_work.Wait(); !_isEnding; _work.Wait())
        {
            try
            {
                SendAll();
            }
            catch (Exception error)
            {
                _error = error;
            }

            // Queued after the scenery, the details cover it wherever the two are equally near, as on one thread.
            _sceneryQueued.Wait();
            Gl.Flush();
            _done.Release();
        }

        foreach (var (array, _) in _arrays.Values)
            Gl.DeleteVertexArrays(array);
        Gl.DeleteFramebuffers(_framebuffer);
        Gl.DeleteBuffers(_instances);
        _shaders.Dispose();
        _context.Release();
    }

    private void SendAll()
    {
        ForgetFreedMeshes();
        var target = _target;
        Gl.BindFramebuffer(Gl.Framebuffer, _framebuffer);
        Gl.FramebufferTexture2D(Gl.ColorAttachment, target.Color);
        Gl.FramebufferRenderbuffer(Gl.DepthAttachment, target.Depth);
        Gl.Viewport(0, 0, target.Width, target.Height);

        // Bound again, a buffer that the main thread has filled anew is read anew.
        Gl.BindBufferBase(Gl.UniformBuffer, 0, 0);
        Gl.BindBufferBase(Gl.UniformBuffer, 0, target.Uniforms);
        Gl.ActiveTexture(GpuProgram.ShadowUnit);
        Gl.BindTexture(target.Shadows);
        Gl.ActiveTexture(GpuProgram.SourceUnit);
        Gl.Enable(Gl.DepthTest);
        Gl.Disable(Gl.Blend);
        Gl.DepthMask(true);

        foreach (var draw in _draws)
        {
            _shaders!.Use("surface", "surface", draw.Features).Set(_finish, draw.Finish);
            Gl.BindTexture(draw.Texture);
            if (draw.Culls)
                Gl.Enable(Gl.CullFace);
            else
                Gl.Disable(Gl.CullFace);
            Gl.FrontFace(draw.IsMirrored ? Gl.CounterClockwise : Gl.Clockwise);

            Gl.BindVertexArray(ArrayFor(draw.Mesh));
            Gl.BindBuffer(Gl.ArrayBuffer, _instances);
            Gl.BufferData(Gl.ArrayBuffer, draw.Batch.Instances, Gl.StreamDraw);
            Gl.DrawElementsInstanced(draw.Mesh.IndexCount, draw.Batch.Instances.Length);
        }
    }

    private int ArrayFor(GpuMesh mesh)
    {
        if (_arrays.TryGetValue(mesh, out var known) && known.Uploads == mesh.Uploads)
            return known.Array;

        if (known.Array != 0)
            Gl.DeleteVertexArrays(known.Array);
        int array = mesh.CreateArray(_instances);
        _arrays[mesh] = (array, mesh.Uploads);
        return array;
    }

    private void ForgetFreedMeshes()
    {
        foreach (var (mesh, (array, _)) in _arrays)
        {
            if (mesh.IsDisposed)
            {
                Gl.DeleteVertexArrays(array);
                _forgotten.Add(mesh);
            }
        }

        foreach (var mesh in _forgotten)
            _arrays.Remove(mesh);
        _forgotten.Clear();
    }
}

/// <summary>
/// Where the details go, the scene's colour texture and depth buffer, and what the surface shaders read.
/// </summary>
internal readonly record struct DetailTarget(int Color, int Depth, int Width, int Height, int Uniforms, int Shadows);
