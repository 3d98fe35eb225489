/*
 * Wraps a list of nodes and tolerates indexes outside it: reading gives the shared placeholder,
 * writing appends and removing returns null. Holds makes that decision for all three. Add and the
 * indexer filter out nulls, while Around accepts a finished list without looking at it.
 */
using System.Collections;
using System.Text.Json;

namespace Airlift.Engine;

/// <summary>A JSON array. Only the parser puts nulls into one; adding or writing a null does nothing.</summary>
public sealed class JSONArray : JSONNode, IEnumerable<JSONNode>
{
    private readonly List<JSONNode> _elements;

    public JSONArray() => _elements = [];

    private JSONArray(List<JSONNode> elements) => _elements = elements;

    /// <summary>Writing outside the array appends.</summary>
    public override JSONNode this[int index]
    {
        get => Holds(index) ? _elements[index] : JSONPlaceholder.Instance;
        // With two elements, writing at 7 or at -1 puts the value at index 2; no gap is filled.
        set
        {
            if (!Holds(index))
                Add(value);
            else if (value != null)
                _elements[index] = value;
        }
    }

    public override int Count => _elements.Count;
    public override IEnumerable<JSONNode> Children => _elements;

    public override bool IsArray => true;
    public override JSONArray AsArray => this;

    public bool Contains(JSONNode? node) => _elements.Exists(element => element == node);

    public override void Add(JSONNode? node)
    {
        if (node != null)
            _elements.Add(node);
    }

    public override JSONNode? Remove(int index)
    {
        if (!Holds(index))
            return null;

        var element = _elements[index];
        // Later elements move down by one, so a loop that removes by index should run backwards.
        _elements.RemoveAt(index);
        return element;
    }

    public override void WriteTo(Utf8JsonWriter writer)
    {
        writer.WriteStartArray();
        foreach (var element in _elements)
            element.WriteTo(writer);
        writer.WriteEndArray();
    }

    public IEnumerator<JSONNode> GetEnumerator() => _elements.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Keeps the given list itself, not a copy, so later changes to that list show in the array.
    /// </summary>
    internal static JSONArray Around(List<JSONNode> elements) => new(elements);

    private bool Holds(int index) => index >= 0 && index < _elements.Count;
}
