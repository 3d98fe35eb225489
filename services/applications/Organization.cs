namespace Airlift.Services;

/// <summary>A group of applications in the back office.</summary>
public sealed class Organization : JSONBasedClass
{
    public string? Name;
    public string? Slug;
    public string? IconURL;
    public List<Application> Applications = [];

    public override void Init(JSONObject json)
    {
        Name = json["name"].AsString;
        Slug = json["slug"].AsString;
        IconURL = json["icon_url"].AsString;

        if (json["Applications"] == null)
            json["Applications"] = new JSONArray();
        Applications = json["Applications"].AsArray.ConvertIntoList<Application>() ?? [];
    }

    public override JSONObject ToJSON() => new()
    {
        ["name"] = Name,
        ["slug"] = Slug,
        ["icon_url"] = IconURL,
        ["Applications"] = Applications.ConvertIntoJSONArray(),
    };

    public override string GetPageIndex(string pageIndexKey) => Slug!;
}
