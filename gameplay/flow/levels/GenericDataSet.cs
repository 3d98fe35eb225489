namespace Quintor.Runtime.Utils;

/// <summary>An ordered set of authored things.</summary>
public class GenericDataSet<T> : DataAsset
{
    [Authored(Required = true)] private List<T> _list = [];

    public int Count => _list.Count;

    /// <exception cref="ContentException">
    /// An entry names nothing: whatever took that place of the set, such as the game as it brought in a level or
    /// counted out the currencies of a save, would fail with an error.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        ContentFault.RefuseNullEntries(_list, nameof(_list)[1..], $"a {typeof(T).Name}",
            "whatever took this place of the set would fail with an error");
    }

    public void Add(T obj)
    {
        if (!_list.Contains(obj))
            _list.Add(obj);
    }

    public void Remove(T obj) => _list.Remove(obj);

    public T GetAt(int index) => _list.CheckedAt(index);

    public T GetRandom() => Count > 0
        ? _list[Chance.Range(0, Count)]
        : throw new InvalidOperationException("list is empty can't get a random element");
}
