using System.Diagnostics.CodeAnalysis;
using System.Net.Http.Headers;
using System.Text;

namespace Airlift.Services;

/// <summary>
/// Posts one request at a time, in the order given, from any thread. A post yields the response whatever its status;
/// one that could not be sent is logged and yields null.
/// </summary>
public sealed class HttpClientManager
{
    private readonly HttpClient _httpClientInstance = Web.CreateClient();
    private readonly Queue<QueueModel> _requestQueue = [];
    private readonly Lock _lock = new();
    private bool _processingQueue;

    private HttpClientManager()
    {
        _httpClientInstance.DefaultRequestHeaders.ConnectionClose = false;
        _httpClientInstance.Timeout = TimeSpan.FromSeconds(20);
    }

    public static HttpClientManager Instance => PerRun<State>.Value._instance;

    /// <summary>A new, empty collection to fill and hand to a post.</summary>
    public static HttpRequestHeaders RequestHeaders => new HttpRequestMessage().Headers;

    internal HttpClient Client => _httpClientInstance;

    /// <summary>The task fails with a <see cref="UriFormatException"/> when the endpoint is no web address.</summary>
    public async Task<HttpResponseMessage?> PostJsonAsync(
        string endpoint, string json, HttpRequestHeaders? headers = null) =>
        await PostJsonAsync(Web.ParseAddress(endpoint), json, headers).ConfigureAwait(false);

    /// <summary>Only the accept header names JSON: the body goes out as plain text.</summary>
    public Task<HttpResponseMessage?> PostJsonAsync(Uri endpoint, string json, HttpRequestHeaders? headers = null)
    {
        headers ??= RequestHeaders;
        var acceptJson = new MediaTypeWithQualityHeaderValue("application/json");
        if (!headers.Accept.Contains(acceptJson))
            headers.Accept.Add(acceptJson);
        return PostAsync(endpoint, new StringContent(json, Encoding.UTF8, "text/plain"), headers);
    }

    /// <inheritdoc cref="PostJsonAsync(string, string, HttpRequestHeaders)"/>
    public async Task<HttpResponseMessage?> PostAsync(
        string endpoint, HttpContent? content, HttpRequestHeaders? headers = null) =>
        await PostAsync(Web.ParseAddress(endpoint), content, headers).ConfigureAwait(false);

    public async Task<HttpResponseMessage?> PostAsync(
        Uri endpoint, HttpContent? content, HttpRequestHeaders? headers = null)
    {
        var post = new QueueModel(CreatePostMessage(endpoint, headers ?? RequestHeaders, content));
        lock (_lock)
            _requestQueue.Enqueue(post);

        _ = FlushRequestsQueue();
        return await post.Task.ConfigureAwait(false);
    }

    private static HttpRequestMessage CreatePostMessage(Uri endpoint, HttpRequestHeaders headers, HttpContent? content)
    {
        var message = new HttpRequestMessage(HttpMethod.Post, endpoint) { Content = content };
        foreach (var (name, values) in headers)
            message.Headers.Add(name, values);
        return message;
    }

    private async Task FlushRequestsQueue()
    {
        lock (_lock)
        {
            if (_processingQueue)
                return;
            _processingQueue = true;
        }

        while (TakeNextOrStop(out var post))
        {
            try
            {
                post.ResponseMessage = await _httpClientInstance.SendAsync(post.RequestMessage).ConfigureAwait(false);
            }
            catch (Exception error)
            {
                // Quitting closes the connections under whatever is still on its way, which is no fault.
                if (!GameHost.Current.IsQuitting)
                    EngineLog.Error($"HTTPCLIENTMANAGER ERROR: {error}");
            }

            post.Task.Start(TaskScheduler.Default);
        }
    }

    // Finding the queue empty and lowering the flag are one step, or a post could slip in between and never be sent.
    private bool TakeNextOrStop([NotNullWhen(true)] out QueueModel? post)
    {
        lock (_lock)
            return _processingQueue = _requestQueue.TryDequeue(out post);
    }

    private sealed class State
    {
        public readonly HttpClientManager _instance = new();
    }
}
