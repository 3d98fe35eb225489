/*
 * Checks how DataCache stores values in Preferences as JSON text and reads them back. A test opens
 * a TestHost, writes through the cache or plants raw text, and often restarts the host so that the
 * next read must come from storage and not from memory. One theory also writes from a second
 * thread and steps the frames before it restarts.
 */
using static Airlift.Core.WorkspaceSettings;

namespace Airlift.Core.Tests;

public sealed class LegacyRecordTests
{
    private const TIME_UNIT Milliseconds = TIME_UNIT.Milliseconds;

    [Fact]
    public void ARecordExpiresButIsStillHandedOutAsStaleData()
    {
        using var host = new TestHost();
        DataCache.CacheValue("key", 7, 2, TIME_UNIT.Seconds);
        // The lifetime of 2 seconds is stored as 2000 milliseconds. The whole text can be compared
        // because the date follows the host's clock.
        Assert.Equal("""{"data":[{"value":7}],"lifetime":2000,"date":1767268800000}""", Preferences.GetString("key"));
        host.Restart();

        Assert.Equal(7, DataCache.GetValue("key")!.AsInt);
        // This edit must not reach the cache: the stale record below still counts one item.
        // Advancing by exactly the lifetime is then enough to expire it.
        DataCache.GetJSONArray("key")!.Remove(0);
        host.Time.Advance(TimeSpan.FromSeconds(2));

        Assert.Null(DataCache.GetJSONArray("key", out var stale));
        Assert.Equal((1, -1), (stale!.GetJSONArray()!.Count, DataCache.GetValue("key", -1).AsInt));
    }

    [Fact]
    public void ListsComeBackAsTheRecordsWrittenOrAsNewOnesMadeFromPlainObjects()
    {
        using var host = new TestHost();
        var record = new JSONObjectClass { Data = { ["id"] = 1 } };
        DataCache.CacheOne("records", record, -1, Milliseconds);
        DataCache.CacheJSONArray("plain", [new JSONObject { ["id"] = 2 }], -1, Milliseconds);

        // Before a restart the very instance that was written comes back, while plain objects
        // become new records with their fields in Data.
        Assert.Same(record, DataCache.GetOne<JSONObjectClass>("records"));
        Assert.Equal(2, Assert.Single(DataCache.GetList<JSONObjectClass>("plain")!).Data["id"].AsInt);
        host.Restart();
        Assert.Equal(1, DataCache.GetOne<JSONObjectClass>("records")!.Data["id"].AsInt);
    }

    /// <summary>
    /// One text holds the bare object instead of a list, the other holds the list as a string
    /// inside the JSON. With a lifetime of -1 no date is needed.
    /// </summary>
    [Theory]
    [InlineData("""{"data":{"value":7},"lifetime":-1}""")]
    [InlineData("""{"data":"[{\"value\":7}]","lifetime":-1}""")]
    public void OlderFormsOfTheDataAreRead(string stored)
    {
        using var host = new TestHost();
        Preferences.SetString("key", stored);

        Assert.Equal(7, DataCache.GetValue("key")!.AsInt);
    }

    [Fact]
    public void AnUnreadableRecordIsRemovedAndAnUnreadableLogoutListStartsEmpty()
    {
        using var host = new TestHost();
        // An object stands where a list belongs, and a list where a record belongs. The read
        // deletes the key and logs one error; the logout list is rewritten without adding another.
        Preferences.SetString("key_for_keys", "{}");
        Preferences.SetString("key", "[1]");

        Assert.Null(DataCache.GetJSONArray("key"));

        Assert.StartsWith("[corvel]: Error : ", Assert.Single(host.TakeErrors()));
        Assert.Equal((false, "[]"), (DataCache.HasDataKey("key"), Preferences.GetString("key_for_keys")));
    }

    [Fact]
    public void LogoutRemovesWhatWasNotKeptAndEnvironmentsDoNotTouchEachOther()
    {
        using var host = new TestHost();
        DataCache.CacheValue("session", 1, -1, Milliseconds);
        DataCache.CacheValue("session", 2, -1, Milliseconds);
        DataCache.CacheValue("kept", 1, -1, Milliseconds, keepOnLogout: true);
        DataCache.CacheValue("session", 1, -1, Milliseconds, keepOnLogout: true, ENVIRONMENT.LOCAL);
        DataCache.CacheValue("SYMBOLS", 1, -1, Milliseconds, keepOnLogout: true, ENVIRONMENT.LOCAL);
        // Writing session twice lists it once, and keys kept on logout are not listed.
        Assert.Equal("""["session"]""", Preferences.GetString("key_for_keys"));
        host.Restart();

        DataCache.RemoveAll();

        string[] keys = ["session", "kept", "LOCAL_session", "SYMBOLS"];
        // Only session is gone. LOCAL keys carry a prefix, except SYMBOLS, which is stored under
        // its bare name.
        Assert.Equal(keys[1..], keys.Where(Preferences.HasKey));
    }

    [Theory]
    [InlineData("write 2", "", 2)]
    [InlineData("write 2", "remove", 0)]
    [InlineData("write 2", "clear", 2)]
    [InlineData("write 2", "write 3", 3)]
    [InlineData("remove", "", 0)]
    [InlineData("remove", "write 3", 3)]
    public void TheLatestChangeWinsWhileAWorkersWaitsForTheFrame(string worker, string main, int result)
    {
        foreach (bool wasStored in new[] { false, true })
        {
            using var host = new TestHost();
            if (wasStored)
                Apply("write 1");

            // Joining fixes the order: the worker's change comes first, and no frame has passed
            // when the main thread makes its own.
            var thread = new Thread(() => Apply(worker));
            thread.Start();
            thread.Join();
            Apply(main);
            Assert.Equal(result, DataCache.GetValue("key", 0).AsInt);

            // The steps let the waiting change through. Applied blindly, "write 2" followed by
            // "write 3" would leave 2 in storage, which the restart would reveal.
            host.Step(2);
            host.Restart();
            Assert.Equal(result, DataCache.GetValue("key", 0).AsInt);
        }

        static void Apply(string change)
        {
            if (change == "remove")
                DataCache.RemoveOne("key");
            else if (change == "clear")
                DataCache.ClearLists();
            else if (change.Split(' ') is ["write", var value])
                DataCache.CacheValue("key", value, -1, Milliseconds);
        }
    }

    [Fact]
    public void ConversionsGiveTypedValuesAndRunningThemAgainChangesNothing()
    {
        using var host = new TestHost();
        DataCache.CacheValue("int", 7, -1, Milliseconds);
        DataCache.CacheValue("text", "seven", -1, Milliseconds);
        DataCache.CacheValue("list", JSONNode.Parse("[1,2]"), -1, Milliseconds);
        DataCache.CacheDictionary("map", new Dictionary<string, int> { ["a\"b"] = 1 }, -1, Milliseconds);

        // The second run meets keys that are already converted and must leave their values
        // readable as before.
        for (int run = 0; run < 2; run++)
        {
            host.Restart();
            DataCache.ConvertIntKey("int");
            DataCache.ConvertStringKey("text");
            DataCache.ConvertListKey("list");
            DataCache.ConvertDictionaryKey("map");
            DataCache.ConvertBoolKey("absent");

            Assert.Equal((7, "seven"), (DataCache.GetInt("int"), DataCache.GetString("text")));
            Assert.Equal([1, 2], DataCache.GetObject<List<int>>("list"));
            Assert.Equal(1, DataCache.GetDictionary<string, int>("map")!["a\"b"]);
            Assert.False(Preferences.HasKey("absent"));
        }
    }
}
