namespace Airlift.Desktop;

/// <summary>Sorts what a camera sees, and what casts a shadow into its view, into batches.</summary>
internal sealed class DrawQueue
{
    // A caster further than this from the view, along the light, is left out.
    private const float LongestShadow = 14;
    private const float LargestDetail = 2;

    public BatchList Casters { get; } = new(merges: true);

    /// <summary>Large opaque things. Near to far, so that hidden pixels are rejected before they are shaded.</summary>
    public BatchList Scenery { get; } = new(merges: true);

    /// <summary>Small opaque things, near to far.</summary>
    public BatchList Details { get; } = new(merges: true);

    /// <summary>Far to near, one by one.</summary>
    public BatchList Transparent { get; } = new(merges: false);

    /// <summary>Light adds up in any order.</summary>
    public BatchList Additive { get; } = new(merges: true);

    public void Gather(Camera camera, Vector3 towardsSun, float shadowDistance)
    {
        Casters.Clear();
        Scenery.Clear();
        Details.Clear();
        Transparent.Clear();
        Additive.Clear();

        var (frustum, mask) = (camera.Frustum, camera.CullingMask);
        var (eye, ahead) = (camera.Transform.Position, camera.Transform.Forward);
        var shadow = -towardsSun * LongestShadow;
        foreach (var renderer in Renderer.Active)
        {
            if (!mask.Contains(renderer.SceneObject.Layer))
                continue;

            var bounds = renderer.Bounds;
            float depth = Vector3.Dot(bounds.Center - eye, ahead);
            float thickness = Vector3.Dot(bounds.Size, Vector3.Abs(ahead)) / 2;
            bool isShadowed = shadowDistance > 0 && depth - thickness < shadowDistance;
            bool isSeen = frustum.Touches(bounds);
            bool casts = isShadowed
                && renderer is { CastsShadows: true, Material: { Blend: BlendMode.Opaque, Lit: true } }
                && (isSeen || frustum.Touches(Swept(bounds, shadow)));
            if (!(isSeen || casts) || renderer.MeshFor(camera) is not { Triangles.IsEmpty: false } mesh)
                continue;

            var placed = Instance.At(renderer.DrawMatrix);
            var key = new BatchKey(mesh, renderer.Material, placed.IsMirrored, isShadowed);
            if (casts && mesh.ShadowCaster is { Triangles.IsEmpty: false } caster)
                Casters.Add(new BatchKey(caster, null!, key.IsMirrored, false), placed);
            if (!isSeen)
                continue;

            var opaque = bounds.Size.Length() > LargestDetail ? Scenery : Details;
            Add(renderer, key, placed, opaque, depth, thickness);
            foreach (var overlay in renderer.Overlays)
                Add(renderer, key with { Material = overlay }, placed, opaque, depth, thickness);
        }
    }

    private static Bounds Swept(Bounds box, Vector3 path) => new(box.Center + path / 2, box.Size + Vector3.Abs(path));

    private void Add(
        Renderer renderer, in BatchKey key, in Instance placed, BatchList opaque, float depth, float thickness)
    {
        var instance = placed with
        {
            Color = renderer.Resolve(ShaderProperty.Color, key.Material),
            Flash = renderer.Resolve(ShaderProperty.Flash, key.Material),
        };

        // Going by the far side puts the ground after whatever stands on it.
        if (key.Material.Blend == BlendMode.Opaque)
            opaque.Add(key with { Mesh = key.Mesh.Opaque }, instance, depth + thickness);
        else if (key.Material.Blend == BlendMode.Alpha)
            Transparent.Add(key, instance, -depth);
        else
            Additive.Add(key, instance);
    }
}
