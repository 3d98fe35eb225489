using System.Globalization;

namespace Airlift.Services;

/// <summary>
/// One of the identities under which applications are published. The service takes them in another form than it gives
/// them, so what <see cref="ToJSON"/> writes cannot be read back.
/// </summary>
public sealed class Sprig : JSONBasedClass
{
    public string? Id;
    public string? OrgSlug;
    public string? Slug;
    public string? Name;
    public string? IdCardUrl;
    public STATUS Status = STATUS.DRAFT;
    public PLATFORM Platform;
    public string? Address;
    public string? Mail;
    public string? Password;
    public string? WebsiteUrl;
    public string? ContactUrl;
    public string? PrivacyUrl;
    public string? GitBranch;
    public string? PhoneNumber;
    public string? SplashScreenUrl;
    public string? AppleDeveloperId;
    public string? AppStoreConnectId;
    public PROJECT_TYPE ProjectType;
    public bool ForceDisplay;

    /// <exception cref="FormatException">The status or the platform is not a number.</exception>
    public override void Init(JSONObject json)
    {
        Id = json["sprig_id"].AsString;
        OrgSlug = json["org_slug"].AsString;
        Slug = json["slug"].AsString;
        Name = json["name"].AsString;
        IdCardUrl = json["id_card_url"].AsString;
        Status = (STATUS?)NumberIn(json["status"]) ?? STATUS.DRAFT;
        Platform = (PLATFORM?)NumberIn(json["platform"]) ?? PLATFORM.NONE;
        Address = json["address"].AsString;
        Mail = json["mail"].AsString;
        Password = json["password"].AsString;
        WebsiteUrl = json["website_url"].AsString;
        ContactUrl = json["contact_url"].AsString;
        PrivacyUrl = json["privacy_url"].AsString;
        GitBranch = json["git_branch"].AsString;
        PhoneNumber = json["phone_number"].AsString;
        SplashScreenUrl = json["splash_screen_url"].AsString;
        AppleDeveloperId = json["apple_developer_id"].AsString;
        AppStoreConnectId = json["app_store_connect_id"].AsString;
        ProjectType = json["project_type"].Value == "engine" ? PROJECT_TYPE.ENGINE : PROJECT_TYPE.CONSTRUCT;
        ForceDisplay = json["force_display"].AsBool;
    }

    public override JSONObject ToJSON() => new()
    {
        ["sprig_id"] = Id,
        ["org_slug"] = OrgSlug,
        ["slug"] = Slug,
        ["name"] = Name,
        ["id_card_url"] = IdCardUrl,
        ["status"] = Status.ToString(),
        ["platform"] = WireName(Platform),
        ["address"] = Address,
        ["mail"] = Mail,
        ["password"] = Password,
        ["website_url"] = WebsiteUrl,
        ["contact_url"] = ContactUrl,
        ["privacy_url"] = PrivacyUrl,
        ["git_Branch"] = GitBranch,
        ["phone_number"] = PhoneNumber,
        ["splash_screen_url"] = SplashScreenUrl,
        ["apple_developer_id"] = AppleDeveloperId,
        ["app_store_connect_id"] = AppStoreConnectId,
        ["force_display"] = ForceDisplay,
        ["project_type"] = WireName(ProjectType),
    };

    internal static string WireName(Enum value) => value.ToString().ToLowerInvariant();

    private static int? NumberIn(JSONNode member) =>
        member.Value is "" or "false" ? null : int.Parse(member.Value, CultureInfo.InvariantCulture);
}
