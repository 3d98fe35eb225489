using Headers = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Airlift.Services;

/// <summary>
/// Web requests as tasks, to be started on the main thread. A failure on the wire is a result; only a request that
/// cannot be made, for its address or a header, faults the task.
/// </summary>
public static partial class FenWebRequests
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(100);

    public static async Task<Response> Get(string url, Headers? headers = null) =>
        await Generic(WebTransfer.Get(url), headers);

    public static async Task<Response> Post(string url, JSONObject? parameters = null, Headers? headers = null) =>
        await Generic(WebTransfer.Post(url, GetForm(parameters)), headers);

    public static async Task<JSONResponse> GetJSON(string url, Headers? headers = null) =>
        await GenericJSON(WebTransfer.Get(url), headers);

    public static async Task<JSONResponse> PostJSON(
        string url, JSONObject? parameters = null, Headers? headers = null) =>
        await GenericJSON(WebTransfer.Post(url, GetForm(parameters)), headers);

    public static async Task<FenJSONResponse> GetFenJSON(string url, Headers? headers = null) =>
        await GenericFenJSON(WebTransfer.Get(url), headers);

    public static async Task<FenJSONResponse> PostFenJSON(
        string url, JSONObject? parameters = null, Headers? headers = null) =>
        await GenericFenJSON(WebTransfer.Post(url, GetForm(parameters)), headers);

    private static WebForm GetForm(JSONObject? parameters) => Transfers.FormOf(parameters);

    private static async Task<FenJSONResponse> GenericFenJSON(WebTransfer request, Headers? headers) =>
        new(await GenericJSON(request, headers));

    private static async Task<JSONResponse> GenericJSON(WebTransfer request, Headers? headers) =>
        new(await Generic(request, headers));

    private static async Task<Response> Generic(WebTransfer request, Headers? headers)
    {
        using var transfer = request;
        Web.ClearCookies();
        foreach (var (name, value) in headers ?? Response.NoHeaders)
            transfer.SetHeader(name, value);

        transfer.Send();
        while (!transfer.IsDone)
            await Clock.Delay(PollInterval);
        await Clock.Delay(PollInterval);

        return new Response(transfer.IsSuccess, transfer.Text, transfer.StatusCode, transfer.ResponseHeaders);
    }
}
