namespace Airlift.Desktop;

/// <summary>The pages of the meshes that have not changed since they were sent.</summary>
internal sealed class MeshPages(int instanceBuffer) : IDisposable
{
    private readonly List<MeshPage> _pages = [];

    public int Count => _pages.Count;

    /// <summary>Puts a mesh in the newest page, or in a new one; null for a mesh larger than a page.</summary>
    public (MeshPage Page, int FirstVertex, int FirstIndex)? Place(Mesh mesh)
    {
        if (mesh.Vertices.Length > MeshPage.VertexCapacity || mesh.Triangles.Length > MeshPage.IndexCapacity)
            return null;

        // The newest page is kept when its last mesh goes, and filled again from the front.
        if (_pages is [.., { IsEmpty: true } emptied])
            emptied.Clear();
        if (_pages is not [.., var newest] || !newest.Fits(mesh))
            _pages.Add(newest = new MeshPage(instanceBuffer));
        var (firstVertex, firstIndex) = newest.Add(mesh);
        return (newest, firstVertex, firstIndex);
    }

    public void Remove(MeshPage page)
    {
        if (page.Remove() && page != _pages[^1])
        {
            _pages.Remove(page);
            page.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var page in _pages)
            page.Dispose();
        _pages.Clear();
    }
}
