using System.Runtime.InteropServices;

namespace Airlift.Engine;

/// <summary>
/// Triangles whose corners run clockwise when seen from the front. Code may clear and refill a mesh every frame: it
/// keeps its storage.
/// </summary>
public class Mesh : DataAsset
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _triangles = [];
    private Vector3 _min;
    private Vector3 _max;
    private bool _isBuilt;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(Built._vertices);

    /// <summary>Three vertex indices for each triangle.</summary>
    public ReadOnlySpan<int> Triangles => CollectionsMarshal.AsSpan(Built._triangles);

    public Bounds Bounds => Bounds.Between(Built._min, _max);

    /// <summary>A mesh without normals is drawn unlit and from both sides.</summary>
    public bool HasNormals => Vertices is [var first, ..] && first.Normal != Vector3.Zero;

    /// <summary>Changes whenever the mesh does, so that a copy on the graphics card knows when it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>What is drawn in its place to cast its shadow.</summary>
    public virtual Mesh ShadowCaster => this;

    /// <summary>
    /// What is drawn in its place with an opaque material: the same picture, perhaps from fewer triangles, for a
    /// surface that nothing can be seen through may hide some of its own.
    /// </summary>
    public virtual Mesh Opaque => this;

    private Mesh Built
    {
        get
        {
            if (!_isBuilt)
            {
                _isBuilt = true;
                Build();
            }

            return this;
        }
    }

    public void Clear()
    {
        _vertices.Clear();
        _triangles.Clear();
        _min = _max = Vector3.Zero;
        Version++;
    }

    /// <summary>Returns the index of the new vertex.</summary>
    public int AddVertex(in Vertex vertex)
    {
        int index = _vertices.Count;
        _min = index == 0 ? vertex.Position : Vector3.Min(_min, vertex.Position);
        _max = index == 0 ? vertex.Position : Vector3.Max(_max, vertex.Position);
        _vertices.Add(vertex);
        return index;
    }

    public void AddTriangle(int a, int b, int c)
    {
        // The graphics card does not check indices.
        if (Math.Max((uint)a, Math.Max((uint)b, (uint)c)) >= _vertices.Count)
            throw new ArgumentException($"Triangle ({a}, {b}, {c}) uses a vertex that has not been added");

        _triangles.AddRange(a, b, c);
        Version++;
    }

    /// <summary>Adds two triangles from four corners given in order around the edge.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Fills the mesh when it is first read, which a run without a window may never do.</summary>
    protected virtual void Build()
    {
    }
}
