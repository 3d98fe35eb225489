namespace Airlift.Core;

/// <summary>A dictionary that content writes as a mapping and a stored record as two parallel arrays.</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IAuthoredRecord where TKey : notnull
{
    [Authored] private TKey[]? _keys;
    [Authored] private TValue[]? _values;

    /// <summary>Flattens the entries into the arrays.</summary>
    public void OnSaving()
    {
        _keys = [.. Keys];
        _values = [.. Values];
    }

    /// <summary>Rebuilds the entries from the arrays, if that is the form they came in.</summary>
    public void OnLoaded()
    {
        if (_keys is null || _values is null)
            return;

        Clear();
        foreach (var (key, value) in _keys.Zip(_values))
            this[key] = value;
        _keys = null;
        _values = null;
    }
}
