namespace Airlift.Services;

/// <summary>
/// Pictures and JSON files by their web address, out of the static data. A JSON file that is not there is downloaded;
/// a picture is refused.
/// </summary>
public static partial class Media
{
    public const string PATH_TO_CACHED_MEDIAS = "medias";

    private static CorvelStaticData StaticData => CorvelStaticData.Instance;
    private static State Run => PerRun<State>.Value;

    /// <param name="etag">Asks for a check with the server, so the picture is refused even when it is there.</param>
    public static Promise<Sprite> GetSprite(
        string? url, bool noStreamingAssetsCache = false, bool isEditorUsing = false, string? etag = null) =>
        Promise.Resolved().Then(() =>
        {
            url = RewriteHost(url ?? throw new WebFailure("Missing url"), isEditorUsing);
            string id = AddressOf(url).Id;
            return string.IsNullOrEmpty(etag) && LoadLocalSprite(id) is { } image
                ? image.GetSprite()
                : throw new WebFailure("Not allowed to download distant image: " + url);
        });

    public static Promise<Sprite> DownloadProfilePicture(string? url) => GetSprite(url);

    public static Promise<Sprite> DownloadProfilePictureFacebook(string facebookId) => Promise.Resolved().Then(() =>
        GetSprite($"{ServiceAddresses.Instance.ProfilePictures}/{PathSegment.Escape(facebookId)}/picture?type=large"));

    public static CachedImage? LoadLocalSprite(string? spriteId) =>
        spriteId is not null && StaticData.GetJSON(KeyOf(spriteId)) is JSONObject json ? new CachedImage(json) : null;

    public static void RemoveImage(string? url)
    {
        if (MediaAddress.Split(url) is { } address)
            StaticData.Remove(KeyOf(address.Id));
    }

    public static Promise<JSONObject> GetJSONFile(string url) => Promise.Resolved().Then(() =>
    {
        string key = KeyOf(AddressOf(url).Id);
        if (Run.JSON_FILES.TryGetValue(url, out var known))
            return Promise<JSONObject>.Resolved(known);
        if (StaticData.GetJSON(key) is JSONObject local)
            return Promise<JSONObject>.Resolved(Run.JSON_FILES[url] = local);

        return WebRequest.DownloadTextFile(url).Then(text =>
        {
            if (!JSONNode.TryParse(text, out var body) || body is not JSONObject json)
                throw new WebFailure("Fail decode text to JSONObject format.");

            StaticData.Set(key, json.ToString());
            return json;
        });
    });

    private static string KeyOf(string id) => $"{PATH_TO_CACHED_MEDIAS}/{id}.json";

    private static MediaAddress AddressOf(string url) =>
        MediaAddress.Split(url) ?? throw new WebFailure("Wrong url : " + url);

    private static string RewriteHost(string url, bool toStorage)
    {
        var (delivery, storage) = (ServiceAddresses.Instance.MediaDelivery, ServiceAddresses.Instance.MediaStorage);
        if (delivery.Length == 0 || storage.Length == 0)
            return url;
        return toStorage ? url.Replace(delivery, storage) : url.Replace(storage, delivery);
    }

    private sealed partial class State
    {
        public readonly Dictionary<string, JSONObject> JSON_FILES = [];
    }
}
