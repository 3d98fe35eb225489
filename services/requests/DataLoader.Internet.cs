/*
 * Takes a load to the back office and cuts the wanted JSON out of the answer. Both public loads go
 * through Ask, which refuses, sends at once or, for a pooled request, flushes the pool before it
 * sends. ListIn and ObjectIn then read the answer, and what they throw rejects the caller's
 * promise. The pool is shared by the whole run, and the start-up in SDK flushes it too.
 */
using System.Text.Json;

namespace Airlift.Services;

// The back office's share of a load. Only staff loads and public routes go out; the others are refused as offline.
public static partial class DataLoader
{
    private static RequestsPool REQUESTS_POOL => PerRun<RequestsPool>.Value;

    public static Promise<bool> FlushRequestsPool(bool isSDKInit = false) => REQUESTS_POOL.Flush(isSDKInit);

    /// <summary>The list under the data key, or without <paramref name="isList"/> an array of one object.</summary>
    public static Promise<JSONArray> GetInternetArray(
        string route, string? dataKey, string? serverUrl, JSONObject? parameters, bool useOrgSlug, bool useAppSlug,
        bool isList, bool adminUse, bool poolRequest, bool needSDKInitialized, FormFile? file = null) =>
        Ask("OFFLINE SELECTED", new APIRequest(route, parameters, useAppSlug), serverUrl, useOrgSlug, adminUse,
                poolRequest, needSDKInitialized, file)
            .Then(response => isList ? ListIn(response, dataKey) : [ObjectIn(response, dataKey)]);

    public static Promise<JSONObject> GetInternetObject(
        string route, string? dataKey, string? serverUrl, JSONObject? parameters, bool useOrgSlug, bool useAppSlug,
        bool adminUse, bool poolRequest, bool needSDKInitialized, FormFile? file = null) =>
        Ask("SETUP NO INTERNET", new APIRequest(route, parameters, useAppSlug), serverUrl, useOrgSlug, adminUse,
                poolRequest, needSDKInitialized, file)
            .Then(response => ObjectIn(response, dataKey) ?? throw Missing("object", dataKey));

    private static Promise<APIResponse> Ask(
        string offlineMessage, APIRequest request, string? serverUrl, bool useOrgSlug, bool adminUse, bool poolRequest,
        bool needSDKInitialized, FormFile? file)
    {
        // The test finds "public" anywhere in the route and comes before all else, so a refused
        // load neither flushes the pool nor joins it.
        if (!adminUse && !request.Route.Contains("public"))
            return Promise<APIResponse>.Rejected(new WebFailure(offlineMessage));
        if (!poolRequest)
            return Send();

        // Older requests go out first. The Catch covers the flush as well as the send, so an
        // unknown host during the flush also puts this request in the pool, behind those still
        // waiting.
        return FlushRequestsPool().Then(_ => Send()).Catch(error =>
        {
            // Only then is it certain that the back office has not acted on the request.
            if (error.Message == WebTransfer.UnknownHostError)
                REQUESTS_POOL.AddRequest(request);
            // Pooled or not, the caller sees the failure; a later replay does not settle this
            // promise.
            return Promise<APIResponse>.Rejected(error);
        });

        Promise<APIResponse> Send() => adminUse
            ? RequestHandler.PostAsAdmin(
                request.Route, serverUrl, request.Parameters, useOrgSlug, request.UseAppSlug, file: file)
            : RequestHandler.Post(request.Route, request.Parameters, needSDKInitialized, file);
    }

    private static JSONArray ListIn(APIResponse response, string? dataKey) => dataKey is null
        ? throw new ArgumentException("dataKey should be defined")
        : response.Data?[dataKey].AsArray ?? throw Missing("list", dataKey);

    /// <summary>
    /// Gives null when the member is not an object, or when there is neither a key nor data;
    /// GetInternetObject turns that null into a rejection.
    /// </summary>
    private static JSONObject? ObjectIn(APIResponse response, string? dataKey) =>
        dataKey is null ? response.Data : (response.Data ?? throw Missing("object", dataKey))[dataKey].AsObject;

    private static JsonException Missing(string kind, string? dataKey) =>
        new($"The answer holds no {kind} under '{dataKey ?? "data"}'.");
}
