using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Airlift.Engine;

/// <summary>
/// A node of a mutable JSON tree. Reading is forgiving: what is not there gives a placeholder, which like the JSON null
/// satisfies <c>== null</c> (but not <c>is null</c>), and a reader that does not fit the node gives its default.
/// </summary>
public abstract class JSONNode
{
    public virtual JSONNode this[int index]
    {
        get => JSONPlaceholder.Instance;
        set { }
    }

    public virtual JSONNode this[string key]
    {
        get => JSONPlaceholder.Instance;
        set { }
    }

    public virtual int Count => 0;
    public virtual IEnumerable<JSONNode> Children => [];

    public virtual bool IsNull => false;
    public virtual bool IsArray => false;
    public virtual bool IsObject => false;

    /// <summary>A string's own text, the JSON text of anything else, and the empty text for null.</summary>
    public virtual string Value => ToString();

    /// <summary>Like <see cref="Value"/>, but null where there is no value.</summary>
    public virtual string? AsString => Value;

    public virtual double AsDouble => 0;
    public virtual long AsLong => (long)AsDouble;
    public int AsInt => (int)AsDouble;
    public float AsFloat => (float)AsDouble;
    public virtual bool AsBool => AsDouble != 0;
    public virtual JSONArray? AsArray => null;
    public virtual JSONObject? AsObject => null;

    public static implicit operator JSONNode(string? text) => new JSONString(text);
    public static implicit operator JSONNode(int number) => new JSONNumber(number);
    public static implicit operator JSONNode(long number) => new JSONNumber(number);
    public static implicit operator JSONNode(double number) => new JSONNumber(number);
    public static implicit operator JSONNode(bool flag) => new JSONBool(flag);

    public static explicit operator string?(JSONNode? node) => node?.AsString;
    public static explicit operator int(JSONNode? node) => node?.AsInt ?? 0;
    public static explicit operator long(JSONNode? node) => node?.AsLong ?? 0;
    public static explicit operator double(JSONNode? node) => node?.AsDouble ?? 0;
    public static explicit operator bool(JSONNode? node) => node?.AsBool ?? false;

    public static bool operator ==(JSONNode? left, JSONNode? right) =>
        left is null ? right is null || right.IsNull : left.Equals(right);

    public static bool operator !=(JSONNode? left, JSONNode? right) => !(left == right);

    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static JSONNode Parse(string text) => JsonText.Parse(text);

    public static bool TryParse(string? text, [NotNullWhen(true)] out JSONNode? node)
    {
        try
        {
            node = string.IsNullOrEmpty(text) ? null : Parse(text);
        }
        catch (JsonException)
        {
            node = null;
        }

        return node is not null;
    }

    /// <summary>The node for a plain value, or null when JSON has none for its exact type.</summary>
    public static JSONNode? FromObject(object? value) => value switch
    {
        JSONNode node => node.IsObject ? node.AsObject : node,
        int or long or float or double => new JSONNumber(Convert.ToDouble(value)),
        string text => new JSONString(text),
        bool flag => new JSONBool(flag),
        _ => null,
    };

    public virtual void Add(string key, JSONNode? node) { }
    public virtual void Add(JSONNode? node) { }
    public virtual JSONNode? Remove(string key) => null;
    public virtual JSONNode? Remove(int index) => null;

    public abstract void WriteTo(Utf8JsonWriter writer);

    /// <summary>Strings, numbers and booleans compare by value, containers by identity.</summary>
    public override bool Equals(object? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => base.GetHashCode();

    /// <summary>The compact JSON text.</summary>
    public override string ToString() => JsonText.Write(WriteTo);
}
