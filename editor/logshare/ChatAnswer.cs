namespace Airlift.Editor;

/// <summary>
/// An HTTP response of the chat service. Whatever reads the body as a record throws if it is not JSON.
/// </summary>
internal sealed class ChatAnswer(HttpResponseMessage response, string body)
{
    public string Body => body;

    public bool HasSuccessStatus { get; } = response.IsSuccessStatusCode;

    public string StatusText { get; } = $"status code: {response.StatusCode}, reason phrase: {response.ReasonPhrase}";

    public bool IsAccepted => HasSuccessStatus && RecordSerializer.FromJson<JsonSlackConverter>(body).ok;

    /// <summary>The stamp of the message that was posted.</summary>
    public string Stamp => RecordSerializer.FromJson<JsonSlackConverterSuccess>(body).ts ?? "";

    /// <summary>Why the call was not accepted: the status, after the service's own code where it gave one.</summary>
    public string Problem => HasSuccessStatus ? $"{Code} {StatusText}" : StatusText;

    private string Code => RecordSerializer.FromJson<JsonSlackConverterFailure>(body).error;

    public bool IsRefusedWith(string code) => HasSuccessStatus && !IsAccepted && Code == code;
}
