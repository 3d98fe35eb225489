namespace Airlift.Engine;

/// <summary>Draws its own mesh or, when it has none, that of the <see cref="MeshHolder"/> beside it.</summary>
public sealed class MeshRenderer : Renderer
{
    [Authored] private Mesh? _mesh;

    private MeshHolder? _holder;

    public Mesh? Mesh
    {
        get => _mesh ?? (_holder ??= GetComponent<MeshHolder>())?.Mesh;
        set => _mesh = value;
    }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.WorldMatrix);

    public override Mesh? MeshFor(Camera camera) => Mesh;
}
