using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Airlift.Engine;

/// <summary>
/// One HTTP exchange that a routine can wait for. It runs off the main thread, and a failure is an outcome to look at,
/// not an exception.
/// </summary>
public sealed class WebTransfer : IDisposable
{
    public const string UnknownHostError = "Cannot resolve destination host";
    public const string NoConnectionError = "Cannot connect to destination host";
    public const string TimeOutError = "Request timeout";
    public const string AbortedError = "Request aborted";

    private readonly HttpRequestMessage _request;
    private readonly CancellationTokenSource _abort = new();
    private readonly Dictionary<string, string> _responseHeaders = new(StringComparer.OrdinalIgnoreCase);
    private Task? _exchange;

    private WebTransfer(HttpMethod method, string? url, WebForm? form) =>
        _request = new HttpRequestMessage(method, Web.ParseAddress(url)) { Content = form?.ToContent() };

    /// <summary>In real time, for the whole exchange. There is none by default.</summary>
    public TimeSpan TimeOut { get; set; } = Timeout.InfiniteTimeSpan;

    public bool IsDone => _exchange is { IsCompleted: true };
    public bool IsSuccess => IsDone && Error is null;

    /// <summary>No whole answer arrived.</summary>
    public bool IsNetworkError => Error is not null && StatusCode == 0;

    public bool IsHttpError => StatusCode >= 400;

    /// <summary>What went wrong, for either kind of error; otherwise null.</summary>
    public string? Error { get; private set; }

    public int StatusCode { get; private set; }
    public IReadOnlyDictionary<string, string> ResponseHeaders => _responseHeaders;
    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <inheritdoc cref="Web.ParseAddress" path="/exception"/>
    public static WebTransfer Get(string? url) => new(HttpMethod.Get, url, null);

    /// <inheritdoc cref="Web.ParseAddress" path="/exception"/>
    public static WebTransfer Post(string? url, WebForm form) => new(HttpMethod.Post, url, form);

    /// <exception cref="FormatException">The name is not valid, or the value would start another header.</exception>
    public void SetHeader(string name, string value)
    {
        if (value.AsSpan().ContainsAny('\r', '\n') || !(TrySet(_request.Headers) || TrySet(_request.Content?.Headers)))
            throw new FormatException($"The header '{name}' cannot be set.");

        // Values go out unparsed, since entity tags and tokens often break the library's grammar.
        bool TrySet(HttpHeaders? headers) =>
            headers is not null && headers.TryAddWithoutValidation(name, value)
            && headers.Remove(name) && headers.TryAddWithoutValidation(name, value);
    }

    /// <summary>Starts the exchange. A routine may yield the result, or watch <see cref="IsDone"/>.</summary>
    public Wait Send()
    {
        if (_exchange is not null)
            throw new InvalidOperationException("A transfer is sent only once.");

        _exchange = Exchange(Web.CreateClient(), Web.Cookies);
        return Wait.Until(() => IsDone);
    }

    /// <summary>Aborts the exchange if it is still going.</summary>
    public void Dispose() => _abort.Cancel();

    private async Task Exchange(HttpClient client, CookieContainer cookies)
    {
        try
        {
            client.Timeout = TimeOut > TimeSpan.Zero ? TimeOut : Timeout.InfiniteTimeSpan;
            if (cookies.GetCookieHeader(_request.RequestUri!) is { Length: > 0 } cookie)
                _request.Headers.TryAddWithoutValidation("Cookie", cookie);

            using var response = await client.SendAsync(_request, _abort.Token).ConfigureAwait(false);
            Bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
                _responseHeaders[name] = values.ToString();
            KeepCookies(response, cookies);

            StatusCode = (int)response.StatusCode;
            if (IsHttpError)
                Error = $"HTTP/{response.Version} {StatusCode} {response.ReasonPhrase}";
        }
        catch (Exception error)
        {
            Error = Describe(error);
        }
        finally
        {
            _request.Dispose();
            client.Dispose();
        }
    }

    private void KeepCookies(HttpResponseMessage response, CookieContainer cookies)
    {
        if (!response.Headers.TryGetValues("Set-Cookie", out var headers))
            return;

        foreach (string header in headers)
        {
            try
            {
                cookies.SetCookies(_request.RequestUri!, header);
            }
            catch (CookieException)
            {
                // A malformed cookie is no reason to throw away a good answer.
            }
        }
    }

    private string Describe(Exception error) => error switch
    {
        OperationCanceledException => _abort.IsCancellationRequested ? AbortedError : TimeOutError,
        HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } => UnknownHostError,
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } => NoConnectionError,
        _ => error.GetBaseException().Message,
    };
}
