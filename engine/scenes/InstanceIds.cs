namespace Airlift.Engine;

/// <summary>Hands out instance ids: counted upwards from 1, or negative and derived from a content path.</summary>
internal sealed class InstanceIds
{
    private readonly Dictionary<int, string> _paths = [];
    private int _last;

    public int Next() => Interlocked.Increment(ref _last);

    /// <summary>The same in every run, since stored values such as the editor's favourites are keyed by it.</summary>
    public int ForPath(string path)
    {
        // FNV-1a, because the class library's string hash changes with the process.
        uint hash = 2166136261;
        foreach (char character in path)
            hash = (hash ^ character) * 16777619;

        int id = int.MinValue | (int)(hash >> 2);
        while (!_paths.TryAdd(id, path) && _paths[id] != path)
            id++;
        return id;
    }
}
