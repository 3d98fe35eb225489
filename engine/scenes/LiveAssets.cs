namespace Airlift.Engine;

/// <summary>The enabled data assets, in the order in which they came. Settings may be made on any thread.</summary>
internal sealed class LiveAssets
{
    private readonly Lock _gate = new();
    private readonly List<DataAsset> _assets = [];

    public void Add(DataAsset asset)
    {
        lock (_gate)
            _assets.Add(asset);
    }

    public void Remove(DataAsset asset)
    {
        lock (_gate)
            _assets.RemoveExact(asset);
    }

    public List<T> OfType<T>()
    {
        lock (_gate)
            return [.. _assets.OfType<T>()];
    }
}
