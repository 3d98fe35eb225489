namespace Airlift.Engine;

/// <summary>The preferences of one run, held in memory between flushes.</summary>
internal sealed class PreferenceStore
{
    private readonly Lock _lock = new();
    private readonly PreferenceFile _file;
    private readonly Dictionary<string, object> _values;
    private bool _hasChanged;
    private int _holds;

    public PreferenceStore(PreferenceFile file)
    {
        _file = file;

        // Recovered values count as a change, so that the first flush brings the main file back.
        _values = _file.Load(isRecovered: out _hasChanged);
    }

    public object? Find(string key)
    {
        lock (_lock)
            return _values.GetValueOrDefault(key);
    }

    public void Set(string key, object value)
    {
        lock (_lock)
        {
            _hasChanged |= !value.Equals(_values.GetValueOrDefault(key));
            _values[key] = value;
        }
    }

    public void Delete(string key)
    {
        lock (_lock)
            _hasChanged |= _values.Remove(key);
    }

    public string? Recover(string key, Predicate<string> isReadable)
    {
        lock (_lock)
        {
            if (_file.FindInBackup(key) is not string older
                || older == _values.GetValueOrDefault(key) as string
                || !isReadable(older))
                return null;

            // The damaged file is set aside at the next flush, and the backup that mended it stays as it is.
            _file.CountAsDamaged();
            _values[key] = older;
            _hasChanged = true;
            return older;
        }
    }

    public void SaveTogether(Action changes)
    {
        Interlocked.Increment(ref _holds);
        try
        {
            changes();
        }
        finally
        {
            Interlocked.Decrement(ref _holds);
            Flush();
        }
    }

    public void Flush()
    {
        lock (_lock)
        {
            if (!_hasChanged || _holds > 0)
                return;

            // Cleared first: a failed save logs, and a listener of the log may well flush in turn.
            _hasChanged = false;
            if (!_file.TrySave(_values))
                _hasChanged = true;
        }
    }
}
