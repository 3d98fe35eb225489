namespace Airlift.Services;

/// <summary>One post that waits for its turn in the <see cref="HttpClientManager"/>.</summary>
public sealed class QueueModel
{
    public QueueModel(HttpRequestMessage requestMessage)
    {
        RequestMessage = requestMessage;
        Task = new Task<HttpResponseMessage?>(() => ResponseMessage);
    }

    public HttpRequestMessage RequestMessage { get; }

    /// <summary>Null when the send failed.</summary>
    public HttpResponseMessage? ResponseMessage { get; set; }

    /// <summary>What the poster awaits. The send loop starts it once the response is in.</summary>
    public Task<HttpResponseMessage?> Task { get; }
}
