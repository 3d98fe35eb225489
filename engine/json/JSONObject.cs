using System.Collections;
using System.Text.Json;

namespace Airlift.Engine;

/// <summary>A JSON object whose members keep the order in which they first came.</summary>
public sealed class JSONObject : JSONNode, IEnumerable<KeyValuePair<string, JSONNode>>
{
    private readonly OrderedDictionary<string, JSONNode> _members = [];

    /// <summary>Unlike <see cref="Add(string, JSONNode)"/>, the setter keeps nulls and empty strings.</summary>
    public override JSONNode this[string key]
    {
        get => _members.TryGetValue(key, out var member) ? member : JSONPlaceholder.Instance;
        set => _members[key] = value == null ? JSONNull.Instance : value;
    }

    public override int Count => _members.Count;
    public override IEnumerable<JSONNode> Children => _members.Values;
    public IEnumerable<string> Keys => _members.Keys;

    public override bool IsObject => true;
    public override JSONObject AsObject => this;

    public bool Has(string key) => _members.ContainsKey(key);

    /// <summary>Sets a member, unless the key is empty or the node is null or an empty string.</summary>
    public override void Add(string key, JSONNode? node)
    {
        if (!string.IsNullOrEmpty(key) && node is not (null or { IsNull: true } or JSONString { Value: "" }))
            _members[key] = node;
    }

    public override JSONNode? Remove(string key) => _members.Remove(key, out var member) ? member : null;

    public override void WriteTo(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var (key, member) in _members)
        {
            writer.WritePropertyName(key);
            member.WriteTo(writer);
        }

        writer.WriteEndObject();
    }

    public IEnumerator<KeyValuePair<string, JSONNode>> GetEnumerator() => _members.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
