using System.Collections;

namespace Airlift.Services;

/// <summary>
/// Web requests as promises. Any thread may ask, and every promise is settled on the main thread: an address that is
/// refused, or a body that is not the JSON it should be, rejects it like a failure on the wire.
/// </summary>
public static class WebRequest
{
    /// <param name="requestTimeout">In milliseconds.</param>
    public static Promise<JSONNode> PostRequest(
        string url, JSONObject? parameters, int requestTimeout = 5000, FormFile? file = null)
    {
        if (file is { Bytes: null })
        {
            var refusal = new Promise<JSONNode>();
            MainThreadExecutor.ExecuteInUpdate(
                () => refusal.Reject(new IOException($"The file '{file.Name}' could not be read.")));
            return refusal;
        }

        if (parameters is { Count: 0 })
            parameters[Transfers.Filler.Name] = Transfers.Filler.Value;

        var form = Transfers.FormOf(parameters);
        if (file is not null)
            form.AddFile("file", file.Bytes, file.Name, file.MimeType);
        return Transfers.Start<JSONNode>(promise => PostRequestRoutine(url, form, promise, requestTimeout));
    }

    /// <summary>Unlike a post, resolves with the body whatever the status.</summary>
    public static Promise<JSONNode> GetRequest(string url) =>
        Transfers.Start<JSONNode>(promise => GetRequestRoutine(url, promise));

    public static Promise<string> DownloadTextFile(string url) =>
        Transfers.Start<string>(promise => DownloadTextFileRoutine(url, promise));

    /// <summary>Resolves with null when the JSON is not an object.</summary>
    public static Promise<JSONObject?> DownloadJSON(string url) => DownloadTextFile(url).Then(text =>
    {
        CorvelLog.Log(CorvelLog.LogSource.Web, "Content : " + text);
        return JSONNode.TryParse(text, out var json) && !json.IsNull
            ? json.AsObject
            : throw new SystemException("Can't parse content at url : " + url);
    });

    public static string BuildQueryString(string url, JSONObject queryStrings)
    {
        var pairs = queryStrings.Select(
            member => $"{Uri.EscapeDataString(member.Key)}={Uri.EscapeDataString(member.Value.Value)}");
        return url + (url.Contains('?') ? '&' : '?') + string.Join('&', pairs);
    }

    /// <summary>The post for tools, which waits as long as it takes.</summary>
    internal static IEnumerator PostRequestRoutineEditor(string url, WebForm form, Promise<JSONNode> promise) =>
        PostRequestRoutine(url, form, promise, Timeout.Infinite);

    private static IEnumerator PostRequestRoutine(string url, WebForm form, Promise<JSONNode> promise, int timeOut)
    {
        return Transfers.Run(Open, transfer => JSONNode.Parse(Transfers.SuccessfulText(transfer)), promise);

        WebTransfer Open()
        {
            var transfer = WebTransfer.Post(url, form);
            transfer.TimeOut = TimeSpan.FromMilliseconds(timeOut);
            return transfer;
        }
    }

    private static IEnumerator GetRequestRoutine(string url, Promise<JSONNode> promise)
    {
        return Transfers.Run(() => WebTransfer.Get(url), Read, promise);

        static JSONNode Read(WebTransfer transfer)
        {
            if (!transfer.IsNetworkError)
                return JSONNode.Parse(transfer.Text);

            CorvelLog.Log(transfer.Error!);
            throw new WebFailure(transfer.Error);
        }
    }

    private static IEnumerator DownloadTextFileRoutine(string url, Promise<string> promise) =>
        Transfers.Run(() => WebTransfer.Get(url), Transfers.SuccessfulText, promise);
}
