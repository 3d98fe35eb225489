namespace Airlift.Desktop;

/// <summary>The depth of the near part of the view, as the sun sees it.</summary>
internal sealed class ShadowMap : IDisposable
{
    private const float SizeStep = 4;
    private const float RoomForCasters = 40;

    private readonly GpuResources _resources;
    private readonly int _texture = GpuTexture.Create();
    private readonly Surface _surface;
    private Vector2 _size;

    public ShadowMap(GpuResources resources)
    {
        _resources = resources;
        var (width, height) = resources.IsSoftware ? (1280, 1024) : (2560, 2048);
        Gl.TexImage2D(Gl.Depth16, width, height, Gl.Depth, default);
        Gl.TexParameteri(Gl.CompareMode, Gl.CompareToTexture);

        _surface = new Surface(Gl.GenFramebuffers(), width, height);
        _surface.Bind();
        Gl.FramebufferTexture2D(Gl.DepthAttachment, _texture);
        Gl.DrawBuffer(Gl.NoAttachment);
        Gl.ReadBuffer(Gl.NoAttachment);
    }

    /// <summary>The size of one texel in the world.</summary>
    public Vector2 Texel => _size / new Vector2(_surface.Width, _surface.Height);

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
        return toLight
            * Matrix4x4.CreateTranslation(-new Vector3(centre, (min.Z + max.Z) / 2))
            * Matrix4x4.CreateScale(new Vector3(2) / new Vector3(_size, max.Z - min.Z));
    }

    public void Draw(BatchList casters)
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

        Gl.ActiveTexture(GpuProgram.ShadowUnit);
        Gl.BindTexture(_texture);
        Gl.ActiveTexture(GpuProgram.SourceUnit);
    }

    public void Dispose()
    {
        Gl.DeleteFramebuffers(_surface.Framebuffer);
        Gl.DeleteTextures(_texture);
    }

    private static float Settle(float size, float needed) =>
        needed <= size && needed > size - 2 * SizeStep ? size : MathF.Ceiling(needed / SizeStep) * SizeStep;
}
