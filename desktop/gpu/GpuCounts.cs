namespace Airlift.Desktop;

/// <summary>How many resources of each kind are alive on the graphics card.</summary>
public readonly record struct GpuCounts(int Meshes, int MeshPages, int Textures, int SceneBuffers, int Programs)
{
    public int Total => Meshes + MeshPages + Textures + SceneBuffers + Programs;
}
