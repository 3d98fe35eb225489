/*
 * Checks that saved values and their list of keys survive a restart, when a write sets off a push
 * to the server, and what a pull brings back. Restarting the host keeps the data folder, so
 * whatever is read afterwards comes from storage and not from memory. The push rules are observed
 * through WritesThatPush, which steps the clock and watches DataSave.LastPush.
 */
using static Airlift.Services.Tests.ServiceHost;

namespace Airlift.Services.Tests;

public sealed class DataSaveTests : IDisposable
{
    private readonly ServiceHost _services = new();

    public void Dispose() => _services.Dispose();

    [Fact]
    public void ValuesAndTheirKeysOutlastTheRun()
    {
        // long.MaxValue has no exact double, so it would come back changed if numbers passed
        // through one.
        DataSave.Set("scores", new List<long> { 1, long.MaxValue });
        _services.Host.Restart();
        DataSave.Set("name", "Ann");

        Assert.Equal([1, long.MaxValue], DataSave.Get<List<long>>("scores"));
        Assert.Equal("""["scores","name"]""", $"{DataCache.GetJSONArray("data_save_key")}");
        Assert.Equal("\"Ann\"", DataCache.GetValue("user_data_name")!.Value);

        // After this restart ClearCache can learn the keys only from the stored list, which must
        // therefore hold those of both runs.
        _services.Host.Restart();
        DataSave.ClearCache();
        Assert.False(DataSave.Exist("scores") || DataSave.Exist("name"));
    }

    [Fact]
    public void AKeySetToNullHasNoValue()
    {
        DataSave.Set<string?>("name", null);

        Assert.Equal("nobody", DataSave.Get("name", "nobody"));
        Assert.EndsWith("→ name", Assert.Throws<UndefinedKeyException>(() => DataSave.Get<string>("name")).Message);
    }

    [Fact]
    public void EveryTenthWritePushesAndSoDoesOneAfterHalfAMinute()
    {
        // The 25 writes span 25 seconds, so only the count can push here. In the next line each
        // write comes at least 30 seconds after the last push, so time alone is enough.
        Assert.Equal([10, 20], WritesThatPush(25, secondsApart: 1));
        Assert.Equal([1, 2], WritesThatPush(2, secondsApart: 30));
    }

    [Fact]
    public void RulesSetBeforeTheFirstUseHold()
    {
        DataSave.SetMaxSetPush(3);
        DataSave.SetMaxTimePush(int.MaxValue);
        Assert.Equal([3, 6], WritesThatPush(7, secondsApart: 60));

        // int.MaxValue switches a rule off. The time rule is already off from above, so no write
        // pushes.
        DataSave.SetMaxSetPush(int.MaxValue);
        Assert.False(DataSave.SetPushEnabled);
        Assert.Empty(WritesThatPush(7, secondsApart: 60));

        DataSave.SetMaxTimePush(30);
        DataSave.DisableSetPush();
        Assert.Equal([1, 2], WritesThatPush(2, secondsApart: 30));
        DataSave.DisableTimePush();
        Assert.Empty(WritesThatPush(2, secondsApart: 30));
    }

    [Fact]
    public void APullBringsValuesBackWhileAPushIsOffline()
    {
        DataSave.Set("coins", 1);
        _services.Answer(Success("""{"custom_user_data":{"coins":5,"hats":["red"]}}"""));

        Assert.Equal("OFFLINE SELECTED", DataSave.Push().Error!.Message);
        _services.Await(DataSave.Pull());

        // A single target shows that the offline push sent nothing and left the prepared answer
        // for the pull.
        Assert.Equal("/org.app/custom_user_data/get", Assert.Single(_services.Targets));
        Assert.Equal("""["coins"]""", _services.LastRequest.Form["containers_id"]);
        _services.Host.Restart();
        // The pull asked only for "coins", the one key known here, yet "hats" from the answer is
        // stored too, and the server's 5 replaces the local 1.
        Assert.Equal((5, "red"), (DataSave.Get<int>("coins"), DataSave.Get<string[]>("hats")[0]));
    }

    [Fact]
    public void TheFirstVersionIsNotedOnce()
    {
        Device.Facts.ApplicationVersion = "0.9";
        Assert.True(UserDataInfos.Instance.IsFirstSession);

        _services.Host.Restart();
        Assert.False(UserDataInfos.Instance.IsFirstSession);
        Assert.Equal("0.9", DataCache.GetValue("FIRST_VERSION_PLAYED_BY_USER")!.Value);
    }

    /// <summary>
    /// Returns the numbers, counted from 1, of the writes during which LastPush changed. The clock
    /// moves before each write, the first included, and the push state carries over from earlier
    /// calls in the same test.
    /// </summary>
    private List<int> WritesThatPush(int count, int secondsApart)
    {
        List<int> pushing = [];
        for (int write = 1; write <= count; write++)
        {
            var before = DataSave.LastPush;
            _services.Time.Advance(TimeSpan.FromSeconds(secondsApart));
            DataSave.Set("key", write);
            if (DataSave.LastPush != before)
                pushing.Add(write);
        }

        return pushing;
    }
}
