namespace Airlift.Desktop;

/// <summary>How many resources of each kind are alive on the graphics card.</summary>
public readonly record struct GpuCounts(int Meshes, int MeshPages, int Textures, int SceneBuffers, int Programs)
{
    /// <summary>The pages are left out: they come and go with the meshes in them, which are counted.</summary>
    public int Total => Meshes + Textures + SceneBuffers + Programs;
}
