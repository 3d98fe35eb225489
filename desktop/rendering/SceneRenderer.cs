namespace Airlift.Desktop;

/// <summary>Draws what a camera sees: shadows, solid things and the sky, then whatever is see-through.</summary>
internal sealed class SceneRenderer(GpuResources resources, DetailDrawer? detailDrawer) : IDisposable
{
    private const int SceneryPerFlush = 8000;

    private static readonly int _finish = ShaderProperty.Id("finish");

    private readonly DrawQueue _queue = new();
    private readonly ShadowMap _shadows = new(resources);
    private readonly int _uniformBuffer = Gl.GenBuffers();

    /// <summary>Whether the details go to a thread of their own, where there is one.</summary>
    public bool SendsDetailsAside { get; set; } = true;

    public bool CanSendDetailsAside => detailDrawer is not null;

    /// <param name="afterShadows">Called once the sun's view has been sent, before anything that needs it.</param>
    public void Draw(Camera camera, SceneBuffer buffer, Action? afterShadows = null)
    {
        var target = buffer.Surface;
        var tally = resources.Tally;
        tally.Begin(RenderPass.Gather);
        var (lighting, sky) = (Atmosphere.LightingFor(camera), Atmosphere.CurrentSky);
        bool isOutdoors = camera.Background == CameraBackground.Sky;
        float shadowDistance = isOutdoors ? lighting.ShadowDistance : 0;
        var uniforms = new SceneUniforms(camera, lighting, sky);
        var towardsSun = uniforms.TowardsSun.AsVector3();
        _queue.Gather(camera, towardsSun, shadowDistance);

        tally.Begin(RenderPass.Shadows);
        if (shadowDistance > 0)
        {
            uniforms.WorldToShadow = _shadows.Fit(camera, towardsSun, shadowDistance);
            uniforms.Ranges.W = _shadows.Texel.Length();
        }

        Gl.BindBufferBase(Gl.UniformBuffer, 0, _uniformBuffer);
        Gl.BufferData(Gl.UniformBuffer, [uniforms], Gl.StreamDraw);
        Gl.Enable(Gl.DepthTest);
        Gl.Disable(Gl.Blend);
        Gl.DepthMask(true);
        if (shadowDistance > 0)
            _shadows.Draw(_queue.Casters);

        if (afterShadows is not null)
        {
            // A software renderer fills the map on its other threads meanwhile.
            Gl.Flush();
            afterShadows();
        }

        tally.Begin(RenderPass.Scenery);
        target.Bind();
        Gl.Clear(Gl.DepthBufferBit);
        if (!isOutdoors)
            Gl.ClearBufferfv(Gl.ColorBuffer, camera.BackgroundColor);
        DetailDrawer? aside = null;
        if (SendsDetailsAside && detailDrawer is not null && buffer.Attachments is (int color, int depth))
        {
            tally.Begin(RenderPass.Details);
            var details = new DetailTarget(color, depth, target.Width, target.Height, _uniformBuffer, _shadows.Texture);
            SendAside(_queue.Details, aside = detailDrawer, details);
            tally.Begin(RenderPass.Scenery);
        }

        // With the details sent elsewhere, this thread sends the scenery faster than it is filled.
        Draw(_queue.Scenery, aside is null ? int.MaxValue : SceneryPerFlush);

        tally.Begin(RenderPass.Sky);
        Gl.DepthMask(false);
        if (isOutdoors)
        {
            resources.Shaders.Use("screen", "sky", sky.Stars > 0 ? ShaderFeatures.Stars : ShaderFeatures.None);
            resources.CoverTarget();
        }

        // The scenery is most of the pixels and the details are most of the triangles. A software renderer can now
        // fill the former on its other threads while this one sets up the latter.
        Gl.Flush();
        tally.Begin(RenderPass.Details);
        Gl.DepthMask(true);
        if (aside is not null)
            aside.Finish();
        else
            Draw(_queue.Details);

        tally.Begin(RenderPass.Transparent);
        Gl.DepthMask(false);
        Gl.Enable(Gl.Blend);
        Gl.BlendFuncSeparate(Gl.SourceAlpha, Gl.OneMinusSourceAlpha, Gl.One, Gl.OneMinusSourceAlpha);
        Draw(_queue.Transparent);
        tally.Begin(RenderPass.Additive);
        Gl.BlendFuncSeparate(Gl.SourceAlpha, Gl.One, Gl.Zero, Gl.One);
        Draw(_queue.Additive);
        Gl.DepthMask(true);
        Gl.Disable(Gl.DepthTest);
    }

    public void Dispose()
    {
        _shadows.Dispose();
        Gl.DeleteBuffers(_uniformBuffer);
    }

    /// <param name="flushEvery">
    /// How many triangles to send before the filling threads may start on them, if they are not to wait for the end.
    /// </param>
    private void Draw(BatchList batches, int flushEvery = int.MaxValue)
    {
        int unflushed = 0;
        Material? current = null;
        var currentFeatures = ShaderFeatures.None;
        foreach (var batch in batches.Sorted())
        {
            var (mesh, material, isMirrored, _) = batch.Key;
            var features = FeaturesOf(batch.Key);
            if (material != current || features != currentFeatures)
                Use(current = material, currentFeatures = features);

            if (material.TwoSided || !mesh.HasNormals)
                Gl.Disable(Gl.CullFace);
            else
                Gl.Enable(Gl.CullFace);
            Gl.FrontFace(isMirrored ? Gl.CounterClockwise : Gl.Clockwise);
            resources.Meshes[mesh].Draw(batch.Instances);
            unflushed += mesh.Triangles.Length / 3 * batch.Instances.Length;
            if (unflushed >= flushEvery)
            {
                Gl.Flush();
                unflushed = 0;
            }
        }
    }

    /// <summary>Looks up what the batches need, on this thread, and has the drawer send them.</summary>
    private void SendAside(BatchList batches, DetailDrawer drawer, in DetailTarget target)
    {
        foreach (var batch in batches.Sorted())
        {
            var (mesh, material, isMirrored, _) = batch.Key;
            var copy = resources.Meshes[mesh];
            copy.Refresh();
            bool culls = !material.TwoSided && mesh.HasNormals;
            int texture = resources.TextureId(material.Texture);
            drawer.Add(new(copy, batch, FeaturesOf(batch.Key), FinishOf(material), texture, culls, isMirrored));
            resources.Tally.Count(mesh.Triangles.Length / 3 * batch.Instances.Length);
        }

        drawer.Start(target);
    }

    private void Use(Material material, ShaderFeatures features)
    {
        resources.Shaders.Use("surface", "surface", features).Set(_finish, FinishOf(material));
        if (material.Texture is not null)
            resources.Bind(material.Texture);
    }

    private static Vector4 FinishOf(Material material) =>
        new(material.Saturation, material.Softness, material.Fogged ? 1 : 0, (float)material.Blend);

    private ShaderFeatures FeaturesOf(in BatchKey key)
    {
        var (mesh, material, _, isShadowed) = key;
        var features = material.Texture is null ? ShaderFeatures.None : ShaderFeatures.Textured;
        if (material.Softness > 0)
            features |= mesh.HasNormals ? ShaderFeatures.SoftOutline : ShaderFeatures.SoftDisc;
        if (!material.Lit || !mesh.HasNormals || material.Blend == BlendMode.Additive)
            return features;

        if (isShadowed && material.Blend == BlendMode.Opaque)
            features |= ShaderFeatures.Shadowed | (resources.IsSoftware ? 0 : ShaderFeatures.WideShadowFilter);
        return features | ShaderFeatures.Lit;
    }
}
