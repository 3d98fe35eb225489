using System.Diagnostics.CodeAnalysis;

namespace Airlift.Services;

// The sessions of earlier runs. One that cannot be uploaded stays for the next start.
public sealed partial class OnlineLogger
{
    /// <summary>How many sessions without an error are kept. Those with one are never pruned.</summary>
    private const int savedSessionsLimit = 10;

    /// <summary>Raised after each upload with what was sent and whether it arrived.</summary>
    public event Action<JSONObject, bool>? LogsSent;

    private static string serviceURL => ServiceAddresses.Instance.LogService + "/api/public/logs/save";

    private static List<long> SavedIds => DataSave.Get<List<long>>(idStoreKey, []);

    private static void HandleLogsLimit()
    {
        var surplus = SavedSessions()
            .Where(session => !session.Record["keepSession"].AsBool)
            .Select(session => session.Id)
            .OrderDescending()
            .Skip(savedSessionsLimit);
        foreach (long id in surplus)
            Forget(id);
    }

    /// <summary>Newest first. An id whose record is gone is taken off the list.</summary>
    private static List<(long Id, JSONObject Record)> SavedSessions()
    {
        List<(long, JSONObject)> sessions = [];
        foreach (long id in Enumerable.Reverse(SavedIds))
        {
            if (TryGetSavedLogsSession(id, out var record))
                sessions.Add((id, record));
            else
                RemoveFromIdStore(id);
        }

        return sessions;
    }

    private static bool TryGetSavedLogsSession(long id, [NotNullWhen(true)] out JSONObject? record) =>
        (record = DataCache.GetJSONObject(KeyOf(id))) is not null;

    private static JSONObject FormatLogsRequest(JSONNode logs) => new() { ["logs"] = logs };

    private static void Forget(long id)
    {
        DataCache.RemoveOne(KeyOf(id));
        RemoveFromIdStore(id);
    }

    private static void RemoveFromIdStore(long id)
    {
        var ids = SavedIds;
        ids.Remove(id);
        DataSave.Set(idStoreKey, ids);
    }

    private void UploadSavedLogs()
    {
        foreach (var (id, record) in SavedSessions())
            SendLogsRequest(FormatLogsRequest(record["logs"]), id);
    }

    private void SendLogsRequest(JSONObject request, long id) => WebRequest.PostRequest(serviceURL, request).Then(
        _ =>
        {
            EngineLog.Info($"[Online Logger] Logs with id {id} sent with success !");
            Forget(id);
            LogsSent?.Invoke(request, true);
        },
        error =>
        {
            EngineLog.Warning($"[Online Logger] Failed to send log with id {id} to {serviceURL} : {error.Message}");
            LogsSent?.Invoke(request, false);
        });
}
