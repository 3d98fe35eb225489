namespace Airlift.Desktop;

/// <summary>
/// Buffers that hold many meshes side by side, behind one array. A software renderer sets itself up anew whenever a
/// draw reads another array, which costs as much as a hundred small triangles; with the meshes in pages, most draws
/// of a frame read the same one. A page is filled from the front, and its room is free again once all its meshes
/// have gone.
/// </summary>
internal sealed unsafe class MeshPage : IDisposable
{
    public const int VertexCapacity = 1 << 17;
    public const int IndexCapacity = 3 * VertexCapacity;

    private readonly int _vertices = Gl.GenBuffers();
    private readonly int _indices = Gl.GenBuffers();
    private int _vertexCount;
    private int _indexCount;
    private int _meshes;

    public MeshPage(int instanceBuffer)
    {
        Gl.BindVertexArray(Array);
        Gl.BindBuffer(Gl.ElementArrayBuffer, _indices);
        Gl.BufferData(Gl.ElementArrayBuffer, IndexCapacity * sizeof(int), Gl.StaticDraw);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.BufferData(Gl.ArrayBuffer, VertexCapacity * sizeof(Vertex), Gl.StaticDraw);
        GpuMesh.Describe(_vertices, instanceBuffer);
    }

    public int Array { get; } = Gl.GenVertexArrays();

    public bool IsEmpty => _meshes == 0;

    public bool Fits(Mesh mesh) =>
        _vertexCount + mesh.Vertices.Length <= VertexCapacity && _indexCount + mesh.Triangles.Length <= IndexCapacity;

    /// <summary>Copies a mesh in, and answers where its vertices and indices start.</summary>
    public (int FirstVertex, int FirstIndex) Add(Mesh mesh)
    {
        Gl.BindVertexArray(Array);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.BufferSubData(Gl.ArrayBuffer, _vertexCount, mesh.Vertices);
        Gl.BufferSubData(Gl.ElementArrayBuffer, _indexCount, mesh.Triangles);

        var start = (_vertexCount, _indexCount);
        (_vertexCount, _indexCount, _meshes) = (_vertexCount + mesh.Vertices.Length,
            _indexCount + mesh.Triangles.Length, _meshes + 1);
        return start;
    }

    /// <summary>Answers whether the page now holds no mesh.</summary>
    public bool Remove() => --_meshes == 0;

    /// <summary>Makes the whole of an empty page free again.</summary>
    public void Clear() => (_vertexCount, _indexCount) = (0, 0);

    public void Dispose()
    {
        Gl.DeleteVertexArrays(Array);
        Gl.DeleteBuffers(_vertices);
        Gl.DeleteBuffers(_indices);
    }
}
