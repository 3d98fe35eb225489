namespace Set;

/// <summary>Live members in a fixed number of slots, some of which may be empty.</summary>
public abstract class GenericRuntimeArray<T> : DataAsset
{
    [Authored] private int _capacity = 1000;

    private T?[]? _array;
    private int _count;

    /// <summary>One past the highest slot in use.</summary>
    public int Count => _count;

    private T?[] Slots => _array ??= new T[_capacity];

    public virtual int Add(T item)
    {
        if (_count >= _capacity)
            throw new ArgumentOutOfRangeException(null, $"capacity {_capacity} has been reached");

        Slots[_count] = item;
        return _count++;
    }

    public virtual void AddAt(T item, int index)
    {
        if (index < 0 || index >= _capacity)
            throw new ArgumentOutOfRangeException(null, $"index {index} out of range 0 - {_capacity}");

        Slots[index] = item;
        _count = Math.Max(index + 1, _count);
    }

    public virtual T? GetAt(int index)
    {
        RequireInUse(index);
        return Slots[index];
    }

    public virtual int GetIndex(T item) => _array is null ? -1 : Array.IndexOf(_array, item, 0, _count);

    public virtual void RemoteAt(int index)
    {
        RequireInUse(index);
        for (int i = index; i < _count - 1; i++)
        {
            Slots[i] = Slots[i + 1];
            Shift(Slots[i], i);
        }

        // Left in place, the last item would come back as soon as a later slot was filled.
        Slots[--_count] = default;
    }

    public virtual void Remove(T item)
    {
        int index = GetIndex(item);
        if (index >= 0)
            RemoteAt(index);
    }

    protected abstract void Shift(T? item, int newIndex);

    private void RequireInUse(int index)
    {
        if (index < 0 || index >= _count)
            throw new ArgumentException($"index not found {index}");
    }
}
