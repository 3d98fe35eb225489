namespace Airlift.Engine;

/// <summary>
/// Everything that one request brings in. Files may refer to each other in circles, so nothing hears that it is loaded
/// until all of it has its values.
/// </summary>
internal sealed class LoadBatch
{
    private readonly List<(object Loaded, Location Location)> _items = [];
    private readonly List<Action> _undoSteps = [];

    public void Add(object loaded, Location location) => _items.Add((loaded, location));

    /// <summary>Keeps half-made objects out of the caches if the request fails.</summary>
    public void OnFailure(Action undo) => _undoSteps.Add(undo);

    public void Undo() => _undoSteps.ForEach(undo => undo());

    public void CompleteAuthoring()
    {
        foreach (var (loaded, location) in _items)
        {
            try
            {
                (loaded as IAuthoredRecord)?.OnLoaded();
                (loaded as EngineObject)?.CompleteAuthoring();
            }
            catch (Exception error) when (error is not ContentException)
            {
                throw location.Error(error.Message, error);
            }
        }
    }

    public void EnableAssets()
    {
        foreach (var (loaded, _) in _items)
            (loaded as DataAsset)?.Enable();
    }
}
