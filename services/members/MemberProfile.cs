namespace Airlift.Services;

/// <summary>The organisations that a staff member belongs to, with their applications.</summary>
public sealed class MemberProfile : JSONBasedClass
{
    public List<Organization> Organizations = [];

    public override void Init(JSONObject? json)
    {
        json ??= [];
        if (json["Organizations"] == null)
            json["Organizations"] = new JSONArray();
        Organizations = json["Organizations"].AsArray.ConvertIntoList<Organization>() ?? [];
    }

    public override JSONObject ToJSON() => new() { ["Organizations"] = Organizations.ConvertIntoJSONArray() };
}
