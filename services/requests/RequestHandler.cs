/*
 * Builds back-office requests, sends them and turns each answer into a response or an error. Post
 * and PostAsAdmin both wait for Init, which hands on the address parts as a dictionary of text,
 * then add their parameters and call the private Send; OpenEnvelope judges the answer. PostAsAdmin
 * calls Init without account creation, so it does not wait for a start-up under way. That matters
 * because the start-up replays pooled staff requests through it and would otherwise wait for
 * itself.
 */
using System.Globalization;
using System.Text.Json;
using RequestData = System.Collections.Generic.Dictionary<string, string?>;

namespace Airlift.Services;

/// <summary>
/// The one road to the back office: a form post whose answer settles the promise. A refusal by the back office
/// rejects it with a <see cref="FenwixError"/>.
/// </summary>
public static class RequestHandler
{
    /// <summary>
    /// RequestsPool removes the field of this name before it stores a request, so the token must be
    /// written under this constant.
    /// </summary>
    internal const string TokenField = "token";

    private const string NotLoggedIn = "You are not logged in.";

    /// <summary>Starts the SDK if need be, and gathers what the address and the parameters are made of.</summary>
    public static Promise<RequestData> Init(
        bool autoCreateAccount, string? serverUrl, bool isAdmin, bool useOrgSlug, bool useAppSlug,
        ENVIRONMENT? environment = null) =>
        SDK.Init(autoCreateAccount, isAdmin, isSDKInit: false).Then(_ =>
        {
            var settings = WorkspaceSettings.Get();
            var data = new RequestData
            {
                ["ProdServerURL"] = serverUrl ?? settings.GetUrl(environment),
                ["RequestTimeout"] = settings.RequestTimeout.ToString(CultureInfo.InvariantCulture),
            };
            // With both flags off, or no application selected, no slug is set and GetURL falls
            // back to "api".
            if (!(useAppSlug || useOrgSlug) || ApplicationController.GetSelectedApplication() is not { } application)
                return data;

            if (useAppSlug)
            {
                data["AppSlug"] = application.Slug;
                data["VersionNumber"] = application.VersionNumber;
            }

            data["OrgSlug"] = application.OrgSlug;
            return data;
        });

    public static Promise<APIResponse> Post(
        string route, JSONObject? parameters = null, bool needSDKInitialized = true, FormFile? file = null)
    {
        // Only a route that needs the SDK and is not public waits for a start-up already under
        // way; the others go on at once.
        bool autoCreateAccount = needSDKInitialized && !route.Contains("public");
        return Init(autoCreateAccount, null, isAdmin: false, useOrgSlug: true, useAppSlug: true).Then(data =>
        {
            // The caller's own object is filled in here, not a copy; only null gets a new one.
            parameters ??= [];
            if (route.Contains("signed"))
                parameters["timestamp"] = DataCache.GetTimeStamp();
            AddParameters(parameters, data.GetValueOrDefault("VersionNumber"));
            return Send(route, data, parameters, file, isAdmin: false);
        });
    }

    /// <summary>A staff request. Without an open member session it is refused here, and nothing is sent.</summary>
    public static Promise<APIResponse> PostAsAdmin(
        string route, string? serverUrl = null, JSONObject? parameters = null, bool useOrgSlug = true,
        bool useAppSlug = true, bool noCredentials = false, FormFile? file = null, ENVIRONMENT? environment = null)
    {
        if (!noCredentials && !MemberController.IsSessionOpen(environment))
        {
            MemberController.LogOut();
            CorvelLog.Log(CorvelLog.LogSource.Web, NotLoggedIn);
            // RequestsPool counts NOT_LOGGED_IN as final, so a pooled request replayed without a
            // session is dropped, not tried again.
            return Promise<APIResponse>.Rejected(new FenwixError(ERROR_STATUS.NOT_LOGGED_IN, NotLoggedIn));
        }

        // The token goes into a copy, since the caller may go on to store or log its own object.
        return Init(autoCreateAccount: false, serverUrl, isAdmin: true, useOrgSlug, useAppSlug, environment)
            .Then(data => Send(route, data, AddAdminParameters(Copy(parameters), environment), file, isAdmin: true));
    }

    /// <summary>A route that is a whole address stays as it is.</summary>
    public static string GetURL(string route, string? prodServerURL, string? orgSlug, string? appSlug)
    {
        if (route.StartsWith("http://", StringComparison.Ordinal)
            || route.StartsWith("https://", StringComparison.Ordinal))
        {
            return route;
        }

        // Slugs acme and shop give acme.shop, one alone gives itself, and none gives api. The
        // route follows with no separator, so it must bring its own leading slash.
        string scope = orgSlug is not null && appSlug is not null
            ? $"{orgSlug}.{appSlug}"
            : orgSlug ?? appSlug ?? "api";
        return $"{prodServerURL}/{PathSegment.Escape(scope)}{route}";
    }

    public static JSONObject AddParameters(JSONObject parameters, string? versionNumber)
    {
        parameters["app_version"] = versionNumber;
        parameters["language"] = LanguageConverter.GetSystemLanguageFormatedForBack();
        parameters["device"] = "android";
        return parameters;
    }

    public static JSONObject AddAdminParameters(JSONObject parameters, ENVIRONMENT? environment = null)
    {
        var session = MemberController.SessionOf(environment);
        parameters["device"] = "editor";
        parameters["deviceId"] = session.DeviceId;
        if (session.IsOpen)
            parameters[TokenField] = session.Token;
        return parameters;
    }

    /// <summary>
    /// Running OpenEnvelope inside a Then turns whatever it throws into a rejection of the promise.
    /// Called directly, it would throw into the transport's callback and could leave the promise
    /// pending.
    /// </summary>
    public static void ResolvePromise(string url, JSONNode? body, Promise<APIResponse> promise, bool isAdmin) =>
        Promise.Resolved().Then(() => OpenEnvelope(body, isAdmin)).Forward(promise);

    /// <summary>
    /// Going through text gives a deep copy, so changes to it, nested ones included, do not reach
    /// the source.
    /// </summary>
    internal static JSONObject Copy(JSONObject? parameters) =>
        parameters is null ? [] : (JSONObject)JSONNode.Parse(parameters.ToString());

    /// <summary>Gives a successful answer, and throws for any other.</summary>
    internal static APIResponse OpenEnvelope(JSONNode? body, bool isAdmin)
    {
        var response = new APIResponse(body as JSONObject ?? throw new JsonException("The answer is not an object."));
        if (response.IsSuccess)
            return response;
        // Only the first error is thrown; an empty or missing list gets this general failure
        // instead.
        if (response.Errors is not [var error, ..])
            throw new WebFailure("The back office refused the request and gave no reason.");

        if (isAdmin && error.Code == ERROR_STATUS.WRONG_TOKEN)
            MemberController.LogOut();
        throw error;
    }

    private static Promise<APIResponse> Send(
        string route, RequestData data, JSONObject parameters, FormFile? file, bool isAdmin)
    {
        string url = GetURL(
            route, data["ProdServerURL"], data.GetValueOrDefault("OrgSlug"), data.GetValueOrDefault("AppSlug"));
        int timeOut = int.Parse(data["RequestTimeout"]!, CultureInfo.InvariantCulture);

        var promise = new Promise<APIResponse>();
        // A transport error is passed on unchanged, since DataLoader compares its message to
        // decide whether to pool the request.
        WebRequest.PostRequest(url, parameters, timeOut, file)
            .Then(body => ResolvePromise(url, body, promise, isAdmin), promise.Reject);
        return promise;
    }
}
