namespace Airlift.Desktop;

/// <summary>The copy of a mesh on the graphics card. All meshes read their instances from one shared buffer.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int VertexAttributes = 4;

    private readonly Mesh _mesh;
    private readonly int _instances;
    private readonly PassTally _tally;
    private readonly int _vertices = Gl.GenBuffers();
    private readonly int _indices = Gl.GenBuffers();
    private readonly int _array;
    private int? _version;

    public GpuMesh(Mesh mesh, int instanceBuffer, PassTally tally)
    {
        (_mesh, _instances, _tally) = (mesh, instanceBuffer, tally);
        _array = CreateArray(instanceBuffer);
    }

    public int IndexCount => _mesh.Triangles.Length;

    /// <summary>
    /// How many times the mesh has been sent; another context's array may still read what it replaced.
    /// </summary>
    public int Uploads { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Draw(ReadOnlySpan<Instance> instances)
    {
        Refresh();
        Gl.BindBuffer(Gl.ArrayBuffer, _instances);
        Gl.BufferData(Gl.ArrayBuffer, instances, Gl.StreamDraw);
        Gl.DrawElementsInstanced(_mesh.Triangles.Length, instances.Length);
        _tally.Count(_mesh.Triangles.Length / 3 * instances.Length);
    }

    /// <summary>Binds the mesh's array, and sends the mesh again if it has changed since it was last sent.</summary>
    public void Refresh()
    {
        Gl.BindVertexArray(_array);
        if (_version != _mesh.Version)
            Upload();
    }

    /// <summary>An array of the mesh's vertices and the given buffer's instances, in the current context.</summary>
    public int CreateArray(int instanceBuffer)
    {
        int array = Gl.GenVertexArrays();
        Gl.BindVertexArray(array);
        Gl.BindBuffer(Gl.ElementArrayBuffer, _indices);
        Describe(_vertices, first: 0, sizeof(Vertex), divisor: 0);
        Describe(instanceBuffer, VertexAttributes, sizeof(Instance), divisor: 1);
        return array;
    }

    public void Dispose()
    {
        IsDisposed = true;
        Gl.DeleteVertexArrays(_array);
        Gl.DeleteBuffers(_vertices);
        Gl.DeleteBuffers(_indices);
    }

    /// <summary>Presents a record of floats to the shaders as consecutive attributes of four each.</summary>
    private static void Describe(int buffer, int first, int size, int divisor)
    {
        Gl.BindBuffer(Gl.ArrayBuffer, buffer);
        for (var (index, offset) = (first, 0); offset < size; index++, offset += sizeof(Vector4))
        {
            Gl.EnableVertexAttribArray(index);
            Gl.VertexAttribPointer(index, Math.Min(size - offset, sizeof(Vector4)) / sizeof(float), size, offset);
            Gl.VertexAttribDivisor(index, divisor);
        }
    }

    private void Upload()
    {
        int usage = _version is null ? Gl.StaticDraw : Gl.StreamDraw;
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.BufferData(Gl.ArrayBuffer, _mesh.Vertices, usage);
        Gl.BufferData(Gl.ElementArrayBuffer, _mesh.Triangles, usage);
        (_version, Uploads) = (_mesh.Version, Uploads + 1);
    }
}
