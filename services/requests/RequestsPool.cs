namespace Airlift.Services;

/// <summary>
/// Requests that never left the device, oldest first and kept across runs. A flush replays the staff requests among
/// them and drops the others.
/// </summary>
public sealed class RequestsPool
{
    public const string CACHE_KEY = "POOLED_REQUESTS";

    private readonly List<APIRequest> _pooledRequests =
        [.. (DataCache.GetList<APIRequest>(CACHE_KEY) ?? []).Select(WithoutToken)];

    private Promise<bool>? _flush;

    public void AddRequest(APIRequest request)
    {
        _pooledRequests.Add(WithoutToken(request));
        Save();
    }

    /// <summary>
    /// Resolves once the pool is empty, and rejects at a request that is worth another try. A flush that is asked for
    /// during another joins it, so nothing is posted twice.
    /// </summary>
    public Promise<bool> Flush(bool isSDKInit = false)
    {
        if (_flush is { IsPending: true })
            return _flush;

        var flush = _flush = new Promise<bool>();
        Drain(flush);
        return flush;
    }

    // The pool is stored in the clear, and a replay carries the token of its own session.
    private static APIRequest WithoutToken(APIRequest request)
    {
        var parameters = RequestHandler.Copy(request.Parameters);
        parameters.Remove(RequestHandler.TokenField);
        return new APIRequest(request.Route, parameters, request.UseAppSlug);
    }

    private static Promise Replay(APIRequest request) =>
        RequestHandler.PostAsAdmin(request.Route, null, request.Parameters, useOrgSlug: true, request.UseAppSlug)
            .Catch(error =>
            {
                if (!IsFinal(error))
                    throw error;
            });

    private static bool IsFinal(Exception error) => error is FenwixError
    {
        Code: ERROR_STATUS.ALREADY_OPERATED or ERROR_STATUS.UNGIVEN_X or ERROR_STATUS.USER_NOT_FOUND
            or ERROR_STATUS.WRONG_TOKEN or ERROR_STATUS.NOT_LOGGED_IN,
    };

    // Requests that settle on the spot go in a loop: chained, a long pool would use up the stack.
    private void Drain(Promise<bool> flush)
    {
        while (_pooledRequests is [var first, ..])
        {
            if (first.UseAdmin && Replay(first) is { IsResolved: false } replay)
            {
                replay.Then(RemoveFirst).Then(() => Drain(flush)).Catch(flush.Reject);
                return;
            }

            RemoveFirst();
        }

        flush.Resolve(true);
    }

    private void RemoveFirst()
    {
        _pooledRequests.RemoveAt(0);
        Save();
    }

    private void Save() => DataCache.CacheList(CACHE_KEY, _pooledRequests, -1, TIME_UNIT.Milliseconds);
}
