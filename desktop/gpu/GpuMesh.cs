namespace Airlift.Desktop;

/// <summary>
/// The copy of a mesh on the graphics card: in buffers of its own while it changes, and in a page that it shares with
/// other meshes once it has stood still for a while. All meshes read their instances from one shared buffer.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int VertexAttributes = 4;

    // Meshes that are filled anew now and then, such as particles and trails, stay out of the pages, whose room is
    // not given back until all their meshes have gone.
    private const int SteadyDraws = 30;

    private readonly Mesh _mesh;
    private readonly int _instances;
    private readonly MeshPages _pages;
    private readonly PassTally _tally;
    private int _array;
    private int _vertices;
    private int _indices;
    private (MeshPage Page, int FirstVertex, int FirstIndex)? _place;
    private int? _version;
    private int _steadyDraws;

    public GpuMesh(Mesh mesh, int instanceBuffer, MeshPages pages, PassTally tally) =>
        (_mesh, _instances, _pages, _tally) = (mesh, instanceBuffer, pages, tally);

    public void Draw(ReadOnlySpan<Instance> instances)
    {
        if (_version != _mesh.Version)
            Upload();
        else if (_place is null && ++_steadyDraws == SteadyDraws)
            MoveToPage();

        Gl.BindVertexArray(_place?.Page.Array ?? _array);
        Gl.BindBuffer(Gl.ArrayBuffer, _instances);
        Gl.BufferData(Gl.ArrayBuffer, instances, Gl.StreamDraw);
        int indices = _mesh.Triangles.Length;
        if (_place is { } place)
            Gl.DrawElementsInstancedBaseVertex(indices, place.FirstIndex, instances.Length, place.FirstVertex);
        else
            Gl.DrawElementsInstanced(indices, instances.Length);
        _tally.Count(_mesh.Triangles.Length / 3 * instances.Length);
    }

    public void Dispose()
    {
        LeavePage();
        DeleteOwnBuffers();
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
        // Reading the mesh may build it, which changes its version.
        var vertices = _mesh.Vertices;
        var triangles = _mesh.Triangles;
        int usage = _version is null ? Gl.StaticDraw : Gl.StreamDraw;
        (_version, _steadyDraws) = (_mesh.Version, 0);
        LeavePage();
        if (_array == 0)
        {
            (_array, _vertices, _indices) = (Gl.GenVertexArrays(), Gl.GenBuffers(), Gl.GenBuffers());
            Gl.BindVertexArray(_array);
            Gl.BindBuffer(Gl.ElementArrayBuffer, _indices);
            Describe(_vertices, _instances);
        }

        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.BufferData(Gl.ArrayBuffer, vertices, usage);
        Gl.BufferData(Gl.ElementArrayBuffer, triangles, usage);
    }

    private void MoveToPage()
    {
        if ((_place = _pages.Place(_mesh)) is not null)
            DeleteOwnBuffers();
    }

    private void LeavePage()
    {
        if (_place is { } place)
            _pages.Remove(place.Page);
        _place = null;
    }

    private void DeleteOwnBuffers()
    {
        if (_array == 0)
            return;

        Gl.DeleteVertexArrays(_array);
        Gl.DeleteBuffers(_vertices);
        Gl.DeleteBuffers(_indices);
        (_array, _vertices, _indices) = (0, 0, 0);
    }
}
