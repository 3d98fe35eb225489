using System.Text.Json;

namespace Airlift.Services;

/// <summary>Lists the publisher identities, and reads or sets an application's. It needs a member session.</summary>
public static class SprigController
{
    public static bool IsInitialized => Run._isInitialized;

    /// <summary>The list last received.</summary>
    public static List<Sprig> Sprigs => Run._sprigs;

    private static string BASE_URL => ServiceAddresses.Instance.PublisherAliases;
    private static State Run => PerRun<State>.Value;

    /// <summary>Fetches the list, once in a run. After a failure, <see cref="GetAll"/> asks at every call.</summary>
    public static Promise Init()
    {
        var run = Run;
        if (run._initPromise is not null)
            return run._initPromise;

        run._isInitializing = true;
        return run._initPromise = GetAll().Then(_ =>
        {
            run._isInitializing = false;
            run._isInitialized = true;
        });
    }

    public static Promise<List<Sprig>> GetAll(bool force = false)
    {
        var run = Run;
        if (!run._isInitialized && !run._isInitializing)
            return Init().Then(() => GetAll(force));
        if (run._isInitialized && !force)
            return Promise<List<Sprig>>.Resolved(run._sprigs);

        return Post("/fenwix/org-admin/sprigs/get/all", [])
            .Then(response => run._sprigs = Read<GetAllSprigsData>(response.Data).Sprigs);
    }

    public static Promise<List<Sprig>> Refresh() => GetAll(force: true);

    public static Promise<Sprig> GetAppSprig(string appSlug, PLATFORM platform) =>
        PostFor(appSlug, "get", new JSONObject { ["platform"] = Sprig.WireName(platform), ["entityId"] = appSlug })
            .Then(SprigIn);

    public static Promise<APIResponse> Set(string sprigId, string appSlug, PLATFORM platform) =>
        PostFor(appSlug, "set", new JSONObject { ["sprig_id"] = sprigId, ["platform"] = Sprig.WireName(platform) });

    /// <summary>Lets the service pick the identity.</summary>
    public static Promise<Sprig> Choose(string appSlug, PLATFORM platform) =>
        PostFor(appSlug, "choose", new JSONObject { ["platform"] = Sprig.WireName(platform) }).Then(SprigIn);

    private static Promise<APIResponse> PostFor(string appSlug, string action, JSONObject parameters) =>
        Post($"/{PathSegment.Escape("fenwix." + appSlug)}/app-admin/app_version/{action}/sprig", parameters);

    private static Promise<APIResponse> Post(string path, JSONObject parameters) => Promise.Resolved().Then(() =>
    {
        // After a blank address the path would pass for a route, and take the token to the back office instead.
        string url = BASE_URL + path;
        if (MemberController.IsSessionOpen())
            url = Web.ParseAddress(url).AbsoluteUri;
        return RequestHandler.PostAsAdmin(url, null, parameters);
    });

    private static Sprig SprigIn(APIResponse response) => Read<Sprig>(response.Data?["sprig"].AsObject);

    private static T Read<T>(JSONObject? json) where T : JSONBasedClass, new() =>
        (json ?? throw new JsonException($"The answer holds no {typeof(T).Name}.")).ConvertInto<T>();

    private sealed class State
    {
        public List<Sprig> _sprigs = [];
        public Promise? _initPromise;
        public bool _isInitializing;
        public bool _isInitialized;
    }
}
