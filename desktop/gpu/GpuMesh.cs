namespace Airlift.Desktop;

/// <summary>The copy of a mesh on the graphics card. All meshes read their instances from one shared buffer.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int VertexAttributes = 4;

    private readonly Mesh _mesh;
    private readonly int _instances;
    private readonly PassTally _tally;
    private readonly int _array = Gl.GenVertexArrays();
    private readonly int _vertices = Gl.GenBuffers();
    private readonly int _indices = Gl.GenBuffers();
    private int? _version;

    public GpuMesh(Mesh mesh, int instanceBuffer, PassTally tally)
    {
        (_mesh, _instances, _tally) = (mesh, instanceBuffer, tally);
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ElementArrayBuffer, _indices);
        Describe(_vertices, first: 0, sizeof(Vertex), divisor: 0);
        Describe(_instances, VertexAttributes, sizeof(Instance), divisor: 1);
    }

    public void Draw(ReadOnlySpan<Instance> instances)
    {
        Gl.BindVertexArray(_array);
        if (_version != _mesh.Version)
            Upload();

        Gl.BindBuffer(Gl.ArrayBuffer, _instances);
        Gl.BufferData(Gl.ArrayBuffer, instances, Gl.StreamDraw);
        Gl.DrawElementsInstanced(_mesh.Triangles.Length, instances.Length);
        _tally.Count(_mesh.Triangles.Length / 3 * instances.Length);
    }

    public void Dispose()
    {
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
        _version = _mesh.Version;
    }
}
