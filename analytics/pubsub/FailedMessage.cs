namespace Airlift.Analytics;

/// <summary>One publish that has not been delivered. The field names are those of the stored JSON.</summary>
public sealed class FailedMessage(string? endPoint, string? dataString, string? batchId)
{
    public string? endPoint = endPoint;
    public string? dataString = dataString;
    public string? batchId = batchId;
    public int ownRetryCount = 1;

    /// <summary>How many replays, its own or another message's, failed while it waited.</summary>
    public int queueRetryCount;

    public int creationTs = UnixTime.Seconds;

    public bool IsEmpty() =>
        string.IsNullOrEmpty(endPoint) || string.IsNullOrEmpty(dataString) || string.IsNullOrEmpty(batchId);
}
