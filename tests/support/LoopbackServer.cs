using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Airlift.Testing;

/// <summary>A request as it came over the wire.</summary>
public sealed record WireRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>The fields of a url-encoded body, in their order.</summary>
    public OrderedDictionary<string, string> Form => new(Text.Split('&')
        .Select(entry => entry.Split('='))
        .Select(pair => KeyValuePair.Create(WebUtility.UrlDecode(pair[0]), WebUtility.UrlDecode(pair[1]))));
}

/// <summary>What a <see cref="LoopbackServer"/> does about a request. A header is given as its whole line.</summary>
public sealed record WireAnswer(int Status = 200, string Body = "", params string[] Headers)
{
    /// <summary>Closes the connection without a word.</summary>
    public static WireAnswer Drop { get; } = new(-1);

    /// <summary>Keeps the connection open and never answers.</summary>
    public static WireAnswer Hang { get; } = new(-2);
}

/// <summary>A real HTTP server on this machine, plain enough to misbehave on demand.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<WireRequest> _requests = [];
    private readonly ConcurrentQueue<TcpClient> _connections = []; // Every one accepted, for Dispose to close.
    private readonly Task _listening;

    public LoopbackServer(Func<WireRequest, WireAnswer> answer)
    {
        Answer = answer;
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}";
        _listening = Task.Run(Listen);
    }

    /// <summary>
    /// Without a closing slash. Once the server is disposed of, connections to it are refused, and those it had are
    /// closed.
    /// </summary>
    public string Address { get; }

    /// <summary>Called on a pool thread.</summary>
    public Func<WireRequest, WireAnswer> Answer { get; set; }

    public IReadOnlyList<WireRequest> Requests => [.. _requests];

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();

        // A client pools the connection that it was making for a request which gave up waiting, and sends its next
        // request down it. Left to the pool threads, that connection would close some time after this returns, and the
        // request would end without an answer instead of being refused. Waiting for the listening to end closes one
        // accepted meanwhile too.
        _listening.Wait();
        foreach (var connection in _connections)
            connection.Dispose();
    }

    private async Task Listen()
    {
        try
        {
            while (true)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                _connections.Enqueue(client);
                _ = Serve(client);
            }
        }
        catch (Exception) when (_stop.IsCancellationRequested)
        {
            // Disposed of.
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        var stream = client.GetStream();
        var request = await Read(stream);
        _requests.Enqueue(request);

        var answer = Answer(request);
        if (answer == WireAnswer.Hang)
            await Task.Delay(Timeout.Infinite, _stop.Token);
        if (answer == WireAnswer.Drop)
            return;

        string[] lines =
        [
            $"HTTP/1.1 {answer.Status} {(HttpStatusCode)answer.Status}",
            $"Content-Length: {Encoding.UTF8.GetByteCount(answer.Body)}",
            "Connection: close",
            .. answer.Headers,
            "",
            answer.Body,
        ];
        await stream.WriteAsync(Encoding.UTF8.GetBytes(string.Join("\r\n", lines)));
    }

    private async Task<WireRequest> Read(Stream stream)
    {
        // Latin-1 gives one character for each byte, so the body can be read through the same buffer as the headers.
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        string[] start = (await reader.ReadLineAsync(_stop.Token))!.Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync(_stop.Token))?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        char[] body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body, _stop.Token);
        return new WireRequest(start[0], start[1], headers, Encoding.Latin1.GetBytes(body));
    }
}
