namespace Airlift.Desktop;

/// <summary>The depth of the near part of the view, as the sun sees it.</summary>
internal sealed class ShadowMap : IDisposable
{
    private const float SizeStep = 4;
    private const float RoomForCasters = 40;

    // The threads that draw a map on the processor: two finish it while the renderer's own thread paints the
    // interface and shows the frame before, where one alone would keep it waiting.
    private static readonly int Bands = Environment.ProcessorCount >= 4 ? 2 : 1;

    private readonly GpuResources _resources;
    private readonly int _width;
    private readonly int _height;

    // Drawn by the graphics card, into the first texture.
    private readonly Surface _surface;

    // Or drawn on the processor and sent, into each texture in turn, so that one is never written while a software
    // renderer may still be reading the other for the frame before.
    private readonly ShadowRaster? _raster;
    private readonly int[] _textures;
    private readonly (int First, int End)[] _sentRows;
    private int _current;

    private Matrix4x4 _worldToMap;
    private Vector2 _size;

    /// <param name="onProcessor">
    /// Whether the map is drawn on the processor and sent, which beats a software renderer at its own work.
    /// </param>
    public ShadowMap(GpuResources resources, bool onProcessor)
    {
        _resources = resources;
        (_width, _height) = resources.IsSoftware ? (1280, 1024) : (2560, 2048);
        _textures = new int[onProcessor ? 2 : 1];
        _sentRows = new (int, int)[_textures.Length];
        for (int i = 0; i < _textures.Length; i++)
        {
            _textures[i] = GpuTexture.Create();
            Gl.TexImage2D(Gl.Depth16, _width, _height, Gl.Depth, default);
            Gl.TexParameteri(Gl.CompareMode, Gl.CompareToTexture);
        }

        if (onProcessor)
        {
            _raster = new ShadowRaster(_width, _height, Bands);
            _sentRows.AsSpan().Fill((0, _height));
            return;
        }

        _surface = new Surface(Gl.GenFramebuffers(), _width, _height);
        _surface.Bind();
        Gl.FramebufferTexture2D(Gl.DepthAttachment, _textures[0]);
        Gl.DrawBuffer(Gl.NoAttachment);
        Gl.ReadBuffer(Gl.NoAttachment);
    }

    /// <summary>The size of one texel in the world.</summary>
    public Vector2 Texel => _size / new Vector2(_width, _height);

    /// <summary>The matrix from the world to the map, fitted around the view up to a distance.</summary>
    public Matrix4x4 Fit(Camera camera, Vector3 towardsSun, float distance)
    {
        // Levels run along Z, so the map's long side does too.
        var up = Vector3.Cross(Axis.Forward, towardsSun);
        var toLight = Matrix4x4.CreateLookToLeftHanded(default, -towardsSun, up.Length() > 0.01f ? up : Axis.Up);
        Matrix4x4.Invert(camera.View, out var toWorld);

        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            float depth = corner < 4 ? camera.NearClip : distance;
            var side = new Vector2((corner & 1) * 2 - 1, (corner & 2) - 1) * (camera.IsOrthographic ? 1 : depth);
            var point = Vector3.Transform(new Vector3(side * camera.HalfView, depth), toWorld * toLight);
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        // Shadow edges crawl unless the texels keep their size and their place in the world.
        _size = new Vector2(Settle(_size.X, max.X - min.X), Settle(_size.Y, max.Y - min.Y));
        var centre = Vector2.Round((min + max).AsVector2() / 2 / Texel) * Texel;
        min.Z -= RoomForCasters;
        return _worldToMap = toLight
            * Matrix4x4.CreateTranslation(-new Vector3(centre, (min.Z + max.Z) / 2))
            * Matrix4x4.CreateScale(new Vector3(2) / new Vector3(_size, max.Z - min.Z));
    }

    /// <summary>
    /// Draws the casters into the map last fitted: on the processor this only starts it, and the batches must be left
    /// as they are until <see cref="Finish"/>.
    /// </summary>
    public void Draw(BatchList casters)
    {
        if (_raster is null)
        {
            DrawOnCard(casters);
            return;
        }

        var batches = casters.Sorted();
        foreach (var batch in batches)
            _resources.Tally.Count(batch.Key.Mesh.Triangles.Length / 3 * batch.Instances.Length);
        _raster.Start(batches, _worldToMap);
    }

    /// <summary>Binds the map that was drawn last, once it is done, for the passes that read it.</summary>
    public void Finish()
    {
        Gl.ActiveTexture(GpuProgram.ShadowUnit);
        if (_raster is not null)
            Send(_raster);

        Gl.BindTexture(_textures[_current]);
        Gl.ActiveTexture(GpuProgram.SourceUnit);
    }

    /// <summary>Reads, row by row from the bottom, the map that the passes read: the one bound last.</summary>
    public void ReadDepths(Span<ushort> depths)
    {
        // A map that was sent has no framebuffer of its own.
        var surface = _raster is null ? _surface : new Surface(Gl.GenFramebuffers(), _width, _height);
        surface.Bind();
        if (_raster is not null)
            Gl.FramebufferTexture2D(Gl.DepthAttachment, _textures[_current]);

        Gl.ReadDepths(_width, _height, depths);
        if (_raster is not null)
            Gl.DeleteFramebuffers(surface.Framebuffer);
    }

    public void Dispose()
    {
        _raster?.Dispose();
        if (_raster is null)
            Gl.DeleteFramebuffers(_surface.Framebuffer);
        foreach (int texture in _textures)
            Gl.DeleteTextures(texture);
    }

    private void DrawOnCard(BatchList casters)
    {
        _surface.Bind();
        Gl.Clear(Gl.DepthBufferBit);
        Gl.Enable(Gl.CullFace);
        _resources.Shaders.Use("shadow", "shadow");
        foreach (var batch in casters.Sorted())
        {
            // Only the far side of a caster is drawn, so that its lit side can never shadow itself.
            Gl.FrontFace(batch.Key.IsMirrored ? Gl.Clockwise : Gl.CounterClockwise);
            _resources.Meshes[batch.Key.Mesh].Draw(batch.Instances);
        }
    }

    private void Send(ShadowRaster raster)
    {
        raster.Wait();

        // Only the rows that this map can have written, or that held shadows when the next texture was last sent,
        // can differ from the cleared map. Either may be none, from the height to 0.
        _current = (_current + 1) % _textures.Length;
        var (before, now) = (_sentRows[_current], raster.Rows);
        _sentRows[_current] = now;
        var (first, end) = (Math.Min(before.First, now.First), Math.Max(before.End, now.End));
        if (first >= end)
            return;

        Gl.BindTexture(_textures[_current]);
        Gl.TexSubImage2D(first, _width, end - first, raster.Depths[(first * _width)..(end * _width)]);
    }

    private static float Settle(float size, float needed) =>
        needed <= size && needed > size - 2 * SizeStep ? size : MathF.Ceiling(needed / SizeStep) * SizeStep;
}
