namespace Airlift.Engine;

/// <summary>
/// Everything that one request brings in. Files may refer to each other in circles, so nothing hears that it is loaded
/// until all of it has its values. The faults of its fields are gathered, so that one request reports them all.
/// </summary>
internal sealed class LoadBatch
{
    private readonly List<(object Loaded, Location Location, ObjectPlan? Holder)> _items = [];
    private readonly List<Action> _undoSteps = [];
    private readonly List<ContentFault> _faults = [];
    private Exception? _firstCause;

    /// <param name="holder">For a component, the object of the plan that it is on.</param>
    public void Add(object loaded, Location location, ObjectPlan? holder = null) =>
        _items.Add((loaded, location, holder));

    /// <summary>Keeps half-made objects out of the caches if the request fails.</summary>
    public void OnFailure(Action undo) => _undoSteps.Add(undo);

    public void Undo() => _undoSteps.ForEach(undo => undo());

    public void Record(ContentException error)
    {
        _firstCause ??= error.InnerException;
        foreach (var fault in error.Faults)
        {
            // A fault of a file that several others use is met once for each of them.
            string line = fault.ToString();
            if (!_faults.Exists(known => known.ToString() == line))
                _faults.Add(fault);
        }
    }

    /// <exception cref="ContentException">With every fault recorded so far.</exception>
    public void ThrowIfFaulty()
    {
        if (_faults.Count > 0)
            throw new ContentException([.. _faults], _firstCause);
    }

    /// <summary>Lets each thing fill in what it finds for itself, then checks that it has what it requires.</summary>
    public void CompleteAuthoring()
    {
        foreach (var (loaded, location, holder) in _items)
        {
            try
            {
                (loaded as IAuthoredRecord)?.OnLoaded();
                (loaded as EngineObject)?.CompleteAuthoring();
                ValueReader.RequirePresent(loaded, location);
            }
            catch (ContentException error)
            {
                Record(holder?.Locate(error) ?? error);
            }
            catch (Exception error)
            {
                Record(holder?.Locate(location.Error(error.Message, error)) ?? location.Error(error.Message, error));
            }
        }

        ThrowIfFaulty();
    }

    public void EnableAssets()
    {
        foreach (var (loaded, _, _) in _items)
            (loaded as DataAsset)?.Enable();
    }
}
