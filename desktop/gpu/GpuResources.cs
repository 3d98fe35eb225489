namespace Airlift.Desktop;

/// <summary>What the passes share on the graphics card: shaders, and the copies of meshes and textures.</summary>
internal sealed class GpuResources : IDisposable
{
    private readonly int _instanceBuffer = Gl.GenBuffers();
    private readonly int _emptyArray = Gl.GenVertexArrays();
    private readonly int _white = GpuTexture.Create();

    public GpuResources(string shaderFolder)
    {
        Gl.TexImage2D(Gl.Rgba8, 1, 1, Gl.Rgba, [255, 255, 255, 255]);
        Shaders = new ShaderLibrary(shaderFolder);
        MeshPages = new MeshPages(_instanceBuffer);
        Meshes = new GpuCache<Mesh, GpuMesh>(mesh => new GpuMesh(mesh, _instanceBuffer, MeshPages, Tally));
    }

    /// <summary>Whether OpenGL runs on the processor, where every pixel and triangle counts.</summary>
    public bool IsSoftware { get; } = IsSoftwareRenderer(Gl.GetString(Gl.RendererName));

    public ShaderLibrary Shaders { get; }

    /// <summary>What the passes of the frames have sent, for the benchmark.</summary>
    public PassTally Tally { get; } = new();

    public GpuCache<Mesh, GpuMesh> Meshes { get; }

    public MeshPages MeshPages { get; }

    public GpuCache<Texture, GpuTexture> Textures { get; } =
        new(texture => new GpuTexture(texture)) { IsIrreplaceable = texture => texture is RenderTexture };

    /// <summary>A missing texture reads as white.</summary>
    public void Bind(Texture? texture, int unit = GpuProgram.SourceUnit)
    {
        Gl.ActiveTexture(unit);
        Gl.BindTexture(texture is null ? _white : Textures[texture].Id);
        Gl.ActiveTexture(GpuProgram.SourceUnit);
    }

    /// <summary>Runs the current program, whose vertex shader is <c>screen</c>, over the whole target.</summary>
    public void CoverTarget()
    {
        Gl.Disable(Gl.CullFace);
        Gl.Disable(Gl.Blend);
        Gl.BindVertexArray(_emptyArray);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        Tally.Count(triangles: 1);
    }

    public void Dispose()
    {
        Shaders.Dispose();
        Meshes.Dispose();
        MeshPages.Dispose();
        Textures.Dispose();
        Gl.DeleteTextures(_white);
        Gl.DeleteVertexArrays(_emptyArray);
        Gl.DeleteBuffers(_instanceBuffer);
    }

    private static bool IsSoftwareRenderer(string name) =>
        name.Contains("llvmpipe") || name.Contains("soft", StringComparison.OrdinalIgnoreCase);
}
