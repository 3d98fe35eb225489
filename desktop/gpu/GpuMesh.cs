namespace Airlift.Desktop;

/// <summary>
/// The copy of a mesh on the graphics card: in a page that it shares with other meshes, or, once it has changed, in
/// buffers of its own. All meshes read their instances from one shared buffer.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int VertexAttributes = 4;

    private readonly Mesh _mesh;
    private readonly int _instances;
    private readonly MeshPages _pages;
    private readonly PassTally _tally;
    private int _array, _vertices, _indices;
    private (MeshPage Page, int FirstVertex, int FirstIndex)? _place;
    private int? _version;

    public GpuMesh(Mesh mesh, int instanceBuffer, MeshPages pages, PassTally tally) =>
        (_mesh, _instances, _pages, _tally) = (mesh, instanceBuffer, pages, tally);

    public void Draw(ReadOnlySpan<Instance> instances)
    {
        if (_version != _mesh.Version)
            Upload();

        Gl.BindVertexArray(_place?.Page.Array ?? _array);
        Gl.BindBuffer(Gl.ArrayBuffer, _instances);
        Gl.BufferData(Gl.ArrayBuffer, instances, Gl.StreamDraw);
        if (_place is var (_, firstVertex, firstIndex))
            Gl.DrawElementsInstancedBaseVertex(_mesh.Triangles.Length, firstIndex, instances.Length, firstVertex);
        else
            Gl.DrawElementsInstanced(_mesh.Triangles.Length, instances.Length);
        _tally.Count(_mesh.Triangles.Length / 3 * instances.Length);
    }

    public void Dispose()
    {
        if (_place is var (page, _, _))
            _pages.Remove(page);
        if (_array == 0)
            return;

        Gl.DeleteVertexArrays(_array);
        Gl.DeleteBuffers(_vertices);
        Gl.DeleteBuffers(_indices);
    }

    /// <summary>Presents the vertices and the instances to the shaders, as an array's attributes.</summary>
    public static void Describe(int vertexBuffer, int instanceBuffer)
    {
        Describe(vertexBuffer, first: 0, sizeof(Vertex), divisor: 0);
        Describe(instanceBuffer, VertexAttributes, sizeof(Instance), divisor: 1);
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
        bool isFirst = _version is null;
        _version = _mesh.Version;
        if (_place is var (page, _, _))
        {
            _pages.Remove(page);
            _place = null;
        }

        // Most meshes never change once sent. One that does is likely to change again, and gets buffers of its own.
        if (isFirst && (_place = _pages.Place(_mesh)) is not null)
            return;

        if (_array == 0)
        {
            (_array, _vertices, _indices) = (Gl.GenVertexArrays(), Gl.GenBuffers(), Gl.GenBuffers());
            Gl.BindVertexArray(_array);
            Gl.BindBuffer(Gl.ElementArrayBuffer, _indices);
            Describe(_vertices, _instances);
        }

        int usage = isFirst ? Gl.StaticDraw : Gl.StreamDraw;
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.BufferData(Gl.ArrayBuffer, _mesh.Vertices, usage);
        Gl.BufferData(Gl.ElementArrayBuffer, _mesh.Triangles, usage);
    }
}
