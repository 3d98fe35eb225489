/*
 * Follows log sessions from recording to upload. The host loads the logger's assembly, so starting
 * it brings the logger up, but entries are collected only when a StaffPass service is registered.
 * Session ids are kept in DataSave and their records in DataCache, which lets a later start find
 * and send the sessions of earlier runs. Staff prepares such a host, and Upload starts it and
 * waits for a given number of outcomes.
 */
namespace Airlift.Services.Tests;

public sealed class OnlineLoggerTests
{
    private const string IdStore = "OnlineLogger_IdStore";

    private static JSONObject Session => OnlineLogger.Instance.GetCurrentLogsObject()!;

    [Fact]
    public void NothingIsCollectedFromPlayers()
    {
        using var services = new ServiceHost(options => options with { Assemblies = [typeof(OnlineLogger).Assembly] });
        services.Host.Host.Start();
        var logger = OnlineLogger.Instance;
        EngineLog.Warning("Careful");

        Assert.Null(logger.GetCurrentLogsObject());
        Assert.False(DataSave.Exist(IdStore));
    }

    [Fact]
    public void ARunIsRecordedAndUploadedAtTheNextStart()
    {
        using var services = Staff();
        services.Host.Host.Start();
        EngineLog.Info("Hello");
        Assert.False(Session["keepSession"].AsBool);

        // The error is logged off the main thread and must still end up in the session, where it
        // turns keepSession to true.
        var worker = new Thread(() => EngineLog.Error("Broken"));
        worker.Start();
        worker.Join();
        services.Host.Step();
        services.Host.TakeErrors();
        Assert.True(Session["keepSession"].AsBool);
        // The key has to be read before the restart, since the next run has a session of its own.
        string key = OnlineLogger.Instance.GetCurrentLogsKey();

        services.Host.Restart();
        Assert.Equal([true], Upload(services, 1));

        var (field, text) = Assert.Single(services.LastRequest.Form);
        var logs = JSONNode.Parse(text);
        Assert.Equal(("/api/public/logs/save", "logs"), (services.LastRequest.Target, field));
        Assert.Equal(
            ["Hello log", "Broken error"],
            logs.Children.Select(entry => $"{entry["log"].Value} {entry["logType"].Value}"));
        Assert.Equal("2026-01-01T12:00:00.0000000Z", logs[0]["date"].Value);
        Assert.False(DataCache.HasDataKey(key));
        // The uploaded session's id is gone, and the one left belongs to the current run.
        Assert.Single(DataSave.Get<long[]>(IdStore));
    }

    [Fact]
    public void OnlyTheOldestSessionsWithoutAnErrorArePrunedAndAFailedUploadStays()
    {
        using var services = Staff();
        services.Answer(new WireAnswer(500));
        // Sixteen ids are stored but only fifteen records, so id 16 points at nothing and is
        // dropped. Ids 1 to 3 are flagged to be kept. Of the other twelve the ten newest, 6 to 15,
        // survive, and 4 and 5 are pruned. That leaves 3 + 10 = 13 uploads.
        DataSave.Set(IdStore, Enumerable.Range(1, 16));
        for (int id = 1; id <= 15; id++)
        {
            var record = new JSONObject { ["keepSession"] = id <= 3, ["logs"] = new JSONArray() };
            DataCache.CacheJSONObject($"OnlineLogger_CachedLogs_{id}", record, -1, TIME_UNIT.Milliseconds);
        }

        Assert.DoesNotContain(true, Upload(services, 13));

        // The last id is cut off because it belongs to the run that has just started. The others
        // remain after the failed upload.
        Assert.Equal([1, 2, 3, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15], DataSave.Get<long[]>(IdStore)[..^1]);
        Assert.False(DataCache.HasDataKey("OnlineLogger_CachedLogs_5"));
        Assert.StartsWith("[Online Logger] Failed to send log with id ", services.Host.Messages(LogKind.Warning)[0]);
    }

    [Fact]
    public void AWriteThatFailsDoesNotFeedOnItsOwnError()
    {
        using var services = Staff();
        services.Host.Host.Start();
        string save = Path.Combine(services.Host.Host.Options.DataFolder, "preferences.json");
        File.Delete(save);
        // A directory under the file's name makes the write of the preferences fail.
        var obstacle = Directory.CreateDirectory(save);

        EngineLog.Info("Hello");
        obstacle.Delete();

        Assert.Single(services.Host.TakeErrors());
        // If the logged failure caused another failing write, both counts would grow; they stop at
        // one error and two entries.
        Assert.Equal(2, Session["logs"].Count);
    }

    private static ServiceHost Staff()
    {
        var services = new ServiceHost(
            options => options with { Assemblies = [typeof(OnlineLogger).Assembly], Services = [new StaffPass()] });
        // Written before the start, so that the logger finds the local server's address when it
        // comes up.
        services.Host.Write(
            "resources/ServiceAddresses", $"{{ type: ServiceAddresses, logService: '{services.Server.Address}' }}");
        return services;
    }

    private static List<bool> Upload(ServiceHost services, int count)
    {
        List<bool> outcomes = [];
        services.Host.Host.Start();
        // Outcomes arrive while the host is pumped, so subscribing after the start but before
        // PumpUntil misses none.
        OnlineLogger.Instance.LogsSent += (_, hasArrived) => outcomes.Add(hasArrived);
        services.Host.PumpUntil(() => outcomes.Count == count);
        return outcomes;
    }
}
