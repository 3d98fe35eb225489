/*
 * Checks where DataLoader takes its data from: the cache, shipped static data or the server. An
 * ordinary route such as "/r" gets no answer from the server, so the tests that need one use
 * public or admin routes. Loaded data is cached under cacheKey, and an expired copy is still
 * returned while a new one is fetched. The host's clock is moved by hand to make copies expire.
 */
using static Airlift.Services.Tests.ServiceHost;

namespace Airlift.Services.Tests;

public sealed class DataLoaderTests : IDisposable
{
    private readonly ServiceHost _services = new();

    public void Dispose() => _services.Dispose();

    [Fact]
    public void AnOrdinaryRouteIsOfflineButShippedDataAnswersItAndIsCached()
    {
        Assert.Equal("OFFLINE SELECTED", DataLoader.GetList<Item>("/r", "items").Error!.Message);
        Assert.Equal("SETUP NO INTERNET", DataLoader.GetMap<Item>("/r", "items").Error!.Message);

        CorvelStaticData.Instance.Set("list", """[{"id":"a"}]""");
        CorvelStaticData.Instance.Set("map", """{"k":{"id":"b"}}""");
        // Shipped data is the bare array or map, without the "items" wrapper that a server's
        // answer has.
        Assert.Single(DataLoader.GetList<Item>("/r", "items", cacheKey: "l", pathInStreamingAssets: "list").Value);
        Assert.Single(DataLoader.GetMap<Item>("/r", "items", cacheKey: "m", pathInStreamingAssets: "map").Value);

        _services.Host.Restart();
        // No static path is given here, so only the copies cached before the restart can answer.
        // GetOne takes its record from the cached list.
        Assert.Equal("a", DataLoader.GetOne<Item>("/r", "items", cacheKey: "l").Value!.Id);
        Assert.Equal("b", DataLoader.GetMap<Item>("/r", "items", cacheKey: "m").Value["k"].Id);
    }

    [Fact]
    public void AnExpiredCopyAnswersAtOnceWhileTheCacheIsRefreshed()
    {
        _services.Answer(Success("""{"items":[1]}"""));
        Assert.Equal("[1]", _services.Await(Load()).ToString());

        _services.Answer(Success("""{"items":[2]}"""));
        _services.Time.Advance(TimeSpan.FromHours(3));
        // Value is read without awaiting: the old [1] comes back at once, and this same call
        // starts the refresh.
        Assert.Equal("[1]", Load().Value.ToString());

        // GetJSONArray gives null for an expired copy, so a non-null result means that the
        // refreshed one has been written.
        _services.Host.PumpUntil(() => DataCache.GetJSONArray("key") is not null);
        Assert.Equal("[2]", Load().Value.ToString());
        // One request was the first load and one the refresh. The last load was answered by the
        // cache.
        Assert.Equal(2, _services.Server.Requests.Count);

        static Promise<JSONArray> Load() => DataLoader.GetJSONArray("/public/r", "items", cacheKey: "key");
    }

    /// <summary>
    /// Both flags are needed to reach the server's [2]; with either one missing, the cached [1] is
    /// returned.
    /// </summary>
    [Theory]
    [InlineData(true, true, "[2]")]
    [InlineData(true, false, "[1]")]
    [InlineData(false, true, "[1]")]
    public void OnlyAStaffLoadCanForceItsWayPastTheCache(bool adminUse, bool forceReset, string expected)
    {
        SignIn();
        DataCache.CacheJSONArray("key", [1], 1, TIME_UNIT.Days);
        _services.Answer(Success("""{"items":[2]}"""));

        var load = DataLoader.GetJSONArray(
            "/public/r", "items", cacheKey: "key", adminUse: adminUse, forceReset: forceReset);

        Assert.Equal(expected, _services.Await(load).ToString());
    }

    [Fact]
    public void ARecordThatIsKnownAlreadyIsUpdatedInPlace()
    {
        SignIn();
        _services.Answer(Success("""{"items":[{"id":"a","price":1}]}"""));
        var known = _services.Await(Load())[0];

        _services.Answer(Success("""{"items":[{"id":"b"},{"id":"a","price":2}]}"""));
        // The known record moves from index 0 to 1 but stays the same object. It is matched by
        // IsSame and changed through Update, so code that still holds it sees the new price.
        Assert.Same(known, _services.Await(Load())[1]);
        Assert.Equal(2, known.Price);

        static Promise<List<Item>> Load() =>
            DataLoader.GetList<Item>("/admin/r", "items", cacheKey: "key", adminUse: true, forceReset: true);
    }

    [Fact]
    public void AMapIsDeliveredEvenWhenItsCopyExpiresAtOnce()
    {
        _services.Answer(Success("""{"k":{"id":"a"}}"""));
        // With a cache time of 0 the copy is stale as soon as it is written, so the result must
        // not depend on reading it back. A null data key is accepted for a map, where the whole
        // data is the map, but a list rejects it.
        var load = DataLoader.GetMap<Item>("/public/r", null, cacheKey: "key", nbCacheTime: 0);
        Assert.Equal("a", _services.Await(load)["k"].Id);
    }

    [Fact]
    public void AnAnswerOfTheWrongShapeIsNotCached()
    {
        _services.Answer(Success("""{"items":7}"""));

        _services.Rejection(DataLoader.GetList<Item>("/public/r", "items", cacheKey: "key"));
        _services.Rejection(DataLoader.GetMap<Item>("/public/r", "items", cacheKey: "key"));
        Assert.False(DataCache.HasDataKey("key"));
        // GetOne differs from the list and map calls: the wrong shape resolves with null and does
        // not reject.
        Assert.Null(_services.Await(DataLoader.GetOne<Item>("/public/r", "items")));
        Assert.Equal(
            "dataKey should be defined", _services.Rejection(DataLoader.GetList<Item>("/public/r", null)).Message);
    }

    private sealed class Item : JSONBasedClass
    {
        public string? Id { get; private set; }
        public int Price { get; private set; }

        public override void Init(JSONObject json) => (Id, Price) = (json["id"].AsString, json["price"].AsInt);

        public override JSONObject ToJSON() => new() { ["id"] = Id, ["price"] = Price };

        /// <summary>
        /// Identity rests on the id alone, so a record with a new price still counts as the same
        /// one.
        /// </summary>
        public override bool IsSame(JSONBasedClass? other) => other is Item item && item.Id == Id;

        public override bool Update(JSONBasedClass? other)
        {
            // The cast needs a non-null Item, and only the price is copied because the id already
            // matches.
            Price = ((Item)other!).Price;
            return true;
        }
    }
}
