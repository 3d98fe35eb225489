namespace Airlift.Services;

/// <summary>A back-office request that waits in the <see cref="RequestsPool"/> for another try.</summary>
public sealed class APIRequest(string route, JSONObject? parameters, bool useAppSlug) : JSONBasedClass
{
    public string Route = route;
    public JSONObject Parameters = parameters ?? [];
    public bool UseAppSlug = useAppSlug;

    public APIRequest() : this("", null, false) { }

    public bool UseAdmin => Route.Contains("admin") || Route.Contains("master");

    public override void Init(JSONObject? json)
    {
        if (json is null)
            return;

        Route = json["route"].Value;
        Parameters = json["parameters"].AsObject ?? [];
        UseAppSlug = json["useAppSlug"].AsBool;
    }

    public override JSONObject ToJSON() =>
        new() { ["route"] = Route, ["parameters"] = Parameters, ["useAppSlug"] = UseAppSlug };
}
