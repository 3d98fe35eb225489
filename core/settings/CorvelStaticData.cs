namespace Airlift.Core;

/// <summary>JSON texts that ship with the build, as the offline fallback. Changes last for the run only.</summary>
public sealed class CorvelStaticData : DataAssetSingleton<CorvelStaticData>
{
    [Authored] public StringStringDictionary data = [];

    public override void OnInit()
    {
    }

    public string? Get(string? key, string? defaultValue = null) =>
        !string.IsNullOrEmpty(key) && data.TryGetValue(key, out string? text) ? text : defaultValue;

    public JSONNode? GetJSON(string? key, JSONObject? defaultValue = null) =>
        Get(key) is { } text ? JSONNode.Parse(text) : defaultValue;

    public void Set(string? key, string value)
    {
        if (!string.IsNullOrEmpty(key))
            data[key] = value;
    }

    public bool hasKey(string key) => data.ContainsKey(key);

    public void Remove(string key) => data.Remove(key);
}
