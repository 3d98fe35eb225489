using System.Net;
using System.Security.Authentication;

namespace Airlift.Engine;

/// <summary>The one road to the network: every HTTP request of a run goes through the same handler.</summary>
public static class Web
{
    private static readonly TimeSpan ConnectionLifetime = TimeSpan.FromSeconds(60);

    private static State Run => PerRun<State>.Value;

    public static HttpMessageHandler Handler => GameHost.Current.Options.HttpHandler ?? Run.OwnHandler.Value;

    /// <summary>The cookies that transfers have been given. Clients of <see cref="CreateClient"/> keep none.</summary>
    internal static CookieContainer Cookies => Run.Cookies;

    /// <summary>A client is cheap to make and to dispose of, since the connections belong to the handler.</summary>
    public static HttpClient CreateClient() => new(Handler, disposeHandler: false);

    public static void ClearCookies() => Run.Cookies = new CookieContainer();

    /// <summary>Refuses all but HTTP and HTTPS: to the class library, a bare path is a valid file address.</summary>
    /// <exception cref="UriFormatException">The text is blank, or no web address.</exception>
    public static Uri ParseAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw new UriFormatException($"'{url}' is not a web address.");

    private static HttpMessageHandler CreateHandler() => new SocketsHttpHandler
    {
        // Reconnecting now and then is the only way to notice that a host name has moved.
        PooledConnectionLifetime = ConnectionLifetime,
        SslOptions = { EnabledSslProtocols = SslProtocols.Tls12 | SslProtocols.Tls13 },
        AutomaticDecompression = DecompressionMethods.All,
        UseCookies = false,
    };

    private sealed class State : IDisposable
    {
        public readonly Lazy<HttpMessageHandler> OwnHandler = new(CreateHandler);
        public CookieContainer Cookies = new();

        public void Dispose()
        {
            if (OwnHandler.IsValueCreated)
                OwnHandler.Value.Dispose();
        }
    }
}
