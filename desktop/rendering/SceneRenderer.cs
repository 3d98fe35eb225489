namespace Airlift.Desktop;

/// <summary>Draws what a camera sees: shadows, the sky, solid things, then whatever is see-through.</summary>
internal sealed class SceneRenderer(GpuResources resources) : IDisposable
{
    private static readonly int _finish = ShaderProperty.Id("finish");

    private readonly DrawQueue _queue = new();
    private readonly ShadowMap _shadows = new(resources, onProcessor: resources.IsSoftware);
    private readonly int _uniformBuffer = Gl.GenBuffers();

    /// <param name="afterGather">Called once the batches are sorted, before anything is sent.</param>
    /// <param name="afterShadows">Called once the sun's view has been sent, before anything that needs it.</param>
    public void Draw(Camera camera, Surface target, Action? afterGather = null, Action? afterShadows = null)
    {
        var tally = resources.Tally;
        tally.Begin(RenderPass.Gather);
        var (lighting, sky) = (Atmosphere.LightingFor(camera), Atmosphere.CurrentSky);
        bool isOutdoors = camera.Background == CameraBackground.Sky;
        float shadowDistance = isOutdoors ? lighting.ShadowDistance : 0;
        var uniforms = new SceneUniforms(camera, lighting, sky);
        var towardsSun = uniforms.TowardsSun.AsVector3();
        _queue.Gather(camera, towardsSun, shadowDistance);
        afterGather?.Invoke();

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

        try
        {
            // A software renderer fills the map on its other threads, or on the map's own, meanwhile.
            if (afterShadows is not null)
            {
                Gl.Flush();
                afterShadows();
                tally.Begin(RenderPass.Shadows);
            }
        }
        finally
        {
            // The map's threads read the casters, which the next frame gathers anew.
            if (shadowDistance > 0)
                _shadows.Finish();
        }

        tally.Begin(RenderPass.Sky);
        target.Bind();
        Gl.Clear(Gl.DepthBufferBit);
        if (isOutdoors)
        {
            // Nothing stands in front of it yet.
            Gl.Disable(Gl.DepthTest);
            resources.Shaders.Use("screen", "sky", sky.Stars > 0 ? ShaderFeatures.Stars : ShaderFeatures.None);
            resources.CoverTarget();
            Gl.Enable(Gl.DepthTest);
        }
        else
        {
            Gl.ClearBufferfv(Gl.ColorBuffer, camera.BackgroundColor);
        }

        // The sky comes first although the scenery hides most of it: a software renderer's other threads fill it while
        // this one sets up the scenery, when they would otherwise have nothing to do.
        Gl.Flush();
        tally.Begin(RenderPass.Scenery);
        Draw(_queue.Scenery);

        // The scenery is most of the pixels and the details are most of the triangles. A software renderer can now
        // fill the former on its other threads while this one sets up the latter.
        Gl.Flush();
        tally.Begin(RenderPass.Details);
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

    private void Draw(BatchList batches)
    {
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
        }
    }

    private void Use(Material material, ShaderFeatures features)
    {
        int fog = material.Fogged ? 1 : 0;
        var finish = new Vector4(material.Saturation, material.Softness, fog, (float)material.Blend);
        resources.Shaders.Use("surface", "surface", features).Set(_finish, finish);
        if (material.Texture is not null)
            resources.Bind(material.Texture);
    }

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
