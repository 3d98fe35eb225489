namespace Airlift.Analytics;

/// <summary>One GET of the social network's graph, whose answer comes as a promise.</summary>
public sealed class FBDelegate(string route, IReadOnlyDictionary<string, string>? parameters = null)
{
    private readonly IReadOnlyDictionary<string, string> parameters = parameters ?? new Dictionary<string, string>();
    private readonly Promise<JSONObject> resultPromise = new();

    public Promise<JSONObject> ResultPromise => resultPromise;

    public Action<GraphResult> Deleg => OnResult;

    /// <summary>Any thread may call it: the request leaves in the next frame.</summary>
    public void StartCall() =>
        MainThreadExecutor.ExecuteInUpdate(() => FbWraper.Sdk.GetFromGraph(route, parameters, Deleg));

    private void OnResult(GraphResult result)
    {
        if (result is { IsCancelled: false, Error: null or "", Members: not null }
            && JSONNode.TryParse(result.RawResult, out var json) && json is JSONObject answer)
        {
            ResultPromise.Resolve(answer);
            return;
        }

        ResultPromise.Reject(
            new InvalidOperationException($"Route : {route} Error: {result.Error} result : {result.RawResult}"));
    }
}
