namespace Airlift.Core;

/// <summary>Lets a plain JSON object pass where a record is asked for.</summary>
public sealed class JSONObjectClass : JSONBasedClass
{
    public JSONObject Data = [];

    public override void Init(JSONObject? json) => Data = json ?? [];

    public override JSONObject ToJSON() => Data;

    public override string GetPageIndex(string pageIndexKey) => Data.ToString();
}
