/*
 * Checks how requests that failed to resolve are kept under RequestsPool.CACHE_KEY and posted
 * again by a later flush. Tests fill the pool through an offline load, or by writing the list
 * straight into the cache, and then flush it directly, through SDK.Init or ahead of another
 * request. The outcome is read from two sides: the targets that reached the server, and the routes
 * still stored.
 */
using static Airlift.Services.Tests.ServiceHost;

namespace Airlift.Services.Tests;

public sealed class RequestsPoolTests : IDisposable
{
    private readonly ServiceHost _services = new();

    private static IEnumerable<string> StoredRoutes =>
        DataCache.GetList<APIRequest>(RequestsPool.CACHE_KEY)!.Select(request => request.Route);

    public void Dispose() => _services.Dispose();

    [Fact]
    public void AnUnresolvedRequestIsStoredWithoutItsTokenAndReplayedAtTheNextStartUp()
    {
        SignIn();
        _services.IsOffline = true;
        var parameters = Json($$"""{"a":1,"token":"{{Token}}"}""");
        var load = DataLoader.GetJSONArray("/admin/r", "x", null, parameters, adminUse: true, poolRequest: true);

        Assert.Equal("Cannot resolve destination host", _services.Rejection(load).Message);
        Assert.DoesNotContain(Token, Preferences.GetString(RequestsPool.CACHE_KEY, null));

        _services.Host.Restart();
        _services.IsOffline = false;
        // A different token from the one at pooling time, so the replay can only pass by taking
        // the token of the current session.
        SignIn("later-token");
        _services.Await(RequestHandler.Post("/r"));

        Assert.Equal(["/org.app/admin/r", "/org.app/r"], _services.Targets);
        var replay = _services.Server.Requests[0].Form;
        Assert.Equal(("1", "later-token"), (replay["a"], replay["token"]));
        Assert.Empty(StoredRoutes);
    }

    /// <summary>
    /// The server reads the whole request before it drops the connection, so a replay could carry
    /// out the same action twice.
    /// </summary>
    [Fact]
    public void ARequestThatMayHaveArrivedIsNotPooled()
    {
        _services.Answer(WireAnswer.Drop);
        _services.Rejection(DataLoader.GetJSONArray("/public/r", "x", poolRequest: true));
        Assert.False(DataCache.HasDataKey(RequestsPool.CACHE_KEY));
    }

    [Fact]
    public void AFlushDropsOrdinaryAndSettledRequestsAndStopsAtOneWorthAnotherTry()
    {
        SignIn();
        Pool("/public/Admin", "/admin/702", "/admin/100", "/admin/302", "/master/500", "/admin/601");
        // The last three characters of a route choose its failure: "/admin/702" fails with 702.
        // "/public/Admin" has no such number and must be dropped before it is sent.
        _services.Server.Answer = request => Failure(int.Parse(request.Target[^3..]));

        var error = _services.Rejection(DataLoader.FlushRequestsPool());

        Assert.Equal(ERROR_STATUS.ACCESS_DENIED, Assert.IsType<FenwixError>(error).Code);
        Assert.Equal(["/org/admin/702", "/org/admin/100", "/org/admin/302", "/org/master/500"], _services.Targets);
        // 702, 100 and 302 are settled and leave the pool, while 500 stops the flush and stays at
        // its head with 601 unsent behind it. Restarting first proves that this remainder was
        // stored.
        _services.Host.Restart();
        Assert.Equal(["/master/500", "/admin/601"], StoredRoutes);
    }

    [Fact]
    public void AnEmptyPoolIsFlushedAtOnceWithoutBeingStored()
    {
        Assert.True(DataLoader.FlushRequestsPool().Value);
        Assert.False(DataCache.HasDataKey(RequestsPool.CACHE_KEY));
    }

    [Fact]
    public void OverlappingFlushesPostEachRequestOnce()
    {
        SignIn();
        Pool("/admin/a", "/admin/b");

        var first = DataLoader.FlushRequestsPool();
        // Awaiting the second flush comes first, because the first one's value is read without
        // waiting.
        Assert.True(_services.Await(DataLoader.FlushRequestsPool()) && first.Value);
        Assert.Equal(["/org/admin/a", "/org/admin/b"], _services.Targets);
    }

    [Fact]
    public void OnceTheTokenIsRefusedTheStartUpEmptiesThePoolUnsent()
    {
        SignIn();
        Pool("/admin/a", "/admin/b", "/admin/c");
        _services.Answer(Failure(601));

        Assert.True(SDK.InitServices().Value);
        _services.Await(SDK.Init(autoCreateAccount: true));

        Assert.Equal(["/org/admin/a"], _services.Targets);
        Assert.Empty(StoredRoutes);
    }

    [Fact]
    public void AFailedFlushFailsAPooledLoadButNotTheStartUp()
    {
        SignIn();
        Pool("/admin/a");
        _services.Answer(Failure(500));

        Assert.True(_services.Await(SDK.Init(autoCreateAccount: true)).IsSuccess);
        _services.Rejection(DataLoader.GetJSONArray("/public/r", "x", poolRequest: true));
        // The 500 keeps the request pooled, so the load flushes it a second time and is rejected
        // before "/public/r" is sent.
        Assert.Equal(["/org/admin/a", "/org/admin/a"], _services.Targets);
    }

    private static void Pool(params string[] routes) => DataCache.CacheList(
        RequestsPool.CACHE_KEY, routes.Select(route => new APIRequest(route, null, false)), -1, TIME_UNIT.Milliseconds);
}
