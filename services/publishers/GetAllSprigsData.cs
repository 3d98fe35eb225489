namespace Airlift.Services;

/// <summary>The answer to a request for every publisher identity.</summary>
public sealed class GetAllSprigsData : JSONBasedClass
{
    public string? Token;
    public List<Sprig> Sprigs = [];

    public override void Init(JSONObject json)
    {
        Token = json["token"].AsString;
        Sprigs.AddRange(json["sprigs"].Children.Select(child => child.AsObject.ConvertInto<Sprig>()));
    }

    public override JSONObject ToJSON() => new() { ["token"] = Token, ["sprigs"] = Sprigs.ConvertIntoJSONArray() };
}
