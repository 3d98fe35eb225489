using System.Globalization;

namespace Airlift.Services;

/// <summary>How the back office describes one build target of a game.</summary>
public sealed class Application : JSONBasedClass
{
    private const string FirstVersion = "0.1.0";

    public string? Name;
    public string? Slug;
    public string? IconURL;
    public string? OrgSlug;
    public string? VersionNumber = Device.ApplicationVersion;
    public int BuildNumber;
    public bool isArchived;
    public ApplicationStoreConfig? StoreConfig;
    public StringJSONDictionary ModulesConfig = [];

    public Application() { }

    public Application(JSONObject? json) => Init(json);

    /// <summary>What the object does not mention takes its default, except for the version and build numbers.</summary>
    public override void Init(JSONObject? json)
    {
        json ??= [];
        Name = json["name"].AsString;
        Slug = json["slug"].AsString;
        IconURL = json["icon_url"].AsString;
        OrgSlug = json["OrganizationSlug"].Value;
        VersionNumber = json["versionNumber"].AsString ?? VersionNumber ?? FirstVersion;
        if (json["buildNumber"] != null)
            BuildNumber = json["buildNumber"].AsInt;
        isArchived = json["isArchived"].AsBool;

        StoreConfig = new ApplicationStoreConfig();
        if (json["storeConfig"] != null)
            StoreConfig.Init(json["storeConfig"].AsObject);

        ModulesConfig.Clear();
        foreach (var (module, config) in json["modules"].AsObject ?? [])
            ModulesConfig[module] = config.AsObject!;
    }

    public override JSONObject ToJSON() => new()
    {
        ["name"] = Name,
        ["slug"] = Slug,
        ["OrganizationSlug"] = OrgSlug,
        ["versionNumber"] = VersionNumber,
        ["buildNumber"] = BuildNumber,
        ["icon_url"] = IconURL,
        ["isArchived"] = isArchived,
        ["storeConfig"] = StoreConfig.ToJSONSecure(),
        ["modules"] = ModulesConfig.ConvertToJSON(),
    };

    public override string GetPageIndex(string pageIndexKey) => Slug!;

    /// <summary>Does nothing: a running game cannot change how it was built.</summary>
    public void UpdateEngineSetting() { }

    /// <summary>Version 1.2.3 with build 4 gives 1020304. A version that is not in three parts gives 0.</summary>
    public int GetAndroidVersionCode()
    {
        if (VersionNumber?.Split('.') is not [var major, var minor, var patch])
            return 0;
        return Number(major) * 1_000_000 + Number(minor) * 10_000 + Number(patch) * 100 + BuildNumber;

        static int Number(string part) => int.Parse(part, CultureInfo.InvariantCulture);
    }
}
