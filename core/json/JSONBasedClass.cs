using System.Text.Json;

namespace Airlift.Core;

/// <summary>
/// A record that reads itself from a JSON object and writes itself as one. It is a node too, so it can stand in a tree
/// in place of its own JSON.
/// </summary>
public abstract class JSONBasedClass : JSONNode
{
    public override bool IsObject => true;
    public override JSONObject AsObject => ToJSON();
    public override string? AsString => null;

    /// <summary>The JSON text, even of a record whose <c>ToString</c> is written for the log.</summary>
    public override string Value => ToJSON().ToString();

    public abstract void Init(JSONObject json);

    /// <summary>For records that come as members of an object, whose key is their id.</summary>
    public virtual void Init(JSONObject json, string? id) => Init(json);

    public abstract JSONObject ToJSON();

    public virtual string GetPageIndex(string pageIndexKey) =>
        throw new NotImplementedException($"{GetType().Name} has no page index.");

    public virtual bool IsSame(JSONBasedClass? other) => false;

    public virtual bool Update(JSONBasedClass? other) => true;

    public override void WriteTo(Utf8JsonWriter writer) => ToJSON().WriteTo(writer);
}
