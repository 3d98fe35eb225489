using System.Collections.ObjectModel;

namespace Set;

/// <summary>The live members of a kind, in the order in which they joined. Members add and remove themselves.</summary>
public abstract class GenericRuntimeSet<T> : DataAsset
{
    private readonly List<T> _list = [];

    public int Count => _list.Count;

    /// <summary>A live view. Index it on a hot path: enumerating it allocates.</summary>
    public ReadOnlyCollection<T> List => field ??= _list.AsReadOnly();

    /// <returns>The new member's index, or -1 when it was a member already.</returns>
    public virtual int Add(T obj)
    {
        if (_list.Contains(obj))
            return -1;

        _list.Add(obj);
        return _list.Count - 1;
    }

    public virtual void Remove(T obj)
    {
        int index = _list.IndexOf(obj);
        if (index < 0)
            return;

        _list.RemoveAt(index);
        for (int i = index; i < _list.Count; i++)
            Shift(_list[i], i);
    }

    public T GetAt(int index) => _list.CheckedAt(index);

    public void Clear() => _list.Clear();

    /// <summary>Tells of a member that has moved up because one before it was removed.</summary>
    protected virtual void Shift(T item, int newIndex)
    {
    }
}
