/*
 * Sets up a TestHost and a loopback server, and writes the two settings resources that point the
 * services at that server and select "app". A test chooses the reply with Answer, starts a call
 * and then uses Await or Rejection, which pump the host until the promise settles. What the server
 * received is read back through LastRequest and Targets. The nested Resolver is the host's HTTP
 * handler and can also feign a failed name lookup.
 */
using System.Net;
using Microsoft.Extensions.Time.Testing;

namespace Airlift.Services.Tests;

/// <summary>A host whose back office is a server on this machine, with the application "org.app" selected.</summary>
internal sealed class ServiceHost : IDisposable
{
    public const string Token = "secret-token";

    private readonly Resolver _resolver = new();

    public ServiceHost(Func<HostOptions, HostOptions>? configure = null)
    {
        // HttpHandler is set after configure has run, so a caller's options cannot displace the
        // resolver.
        Host = new TestHost(options => (configure?.Invoke(options) ?? options) with { HttpHandler = _resolver });
        Host.Write("resources/WorkspaceSettings", $"{{ type: WorkspaceSettings, productionHost: '{Server.Address}' }}");
        Host.Write("resources/ApplicationSettings", """
            type: ApplicationSettings
            selectedApplication: app
            applications: { app: '{"slug": "app", "OrganizationSlug": "org", "versionNumber": "1.2.3"}' }
            """);
    }

    public TestHost Host { get; }
    public LoopbackServer Server { get; } = new(_ => Success());
    public FakeTimeProvider Time => Host.Time;
    public WireRequest LastRequest => Server.Requests[^1];
    public IEnumerable<string> Targets => Server.Requests.Select(request => request.Target);

    /// <summary>No host name resolves while this is set.</summary>
    public bool IsOffline { set => _resolver.IsOffline = value; }

    public static WireAnswer Success(string data = "{}") => new(200, $$"""{"status":1,"data":{{data}}}""");

    /// <summary>
    /// The failure still travels as HTTP 200; the given code sits in the first error, with a second
    /// error behind it.
    /// </summary>
    public static WireAnswer Failure(int code) =>
        new(200, $$"""{"status":0,"errors":[{"code":{{code}},"message":"No."},{"code":1}]}""");

    public static JSONObject Json(string text) => (JSONObject)JSONNode.Parse(text);

    public static void SignIn(string token = Token) =>
        MemberController.SESSIONS[WorkspaceSettings.ENVIRONMENT.PRODUCTION].Token = token;

    public void Answer(WireAnswer answer) => Server.Answer = _ => answer;

    public T Await<T>(Promise<T> promise)
    {
        Host.PumpUntil(() => !promise.IsPending);
        return promise.Value;
    }

    public Exception Rejection(PromiseBase promise)
    {
        Host.PumpUntil(() => !promise.IsPending);
        Assert.True(promise.IsRejected);
        return promise.Error!;
    }

    public void Dispose()
    {
        // The host goes first, while its handler and server still exist; the usings then dispose
        // of the resolver and, last, the server.
        using (Server)
        using (_resolver)
            Host.Dispose();
    }

    private sealed class Resolver() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false, UseCookies = false })
    {
        public bool IsOffline { get; set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            // A request to another host fails here, before anything is sent.
            Assert.Equal(IPAddress.Loopback.ToString(), request.RequestUri!.Host);
            return IsOffline
                ? throw new HttpRequestException(HttpRequestError.NameResolutionError)
                : base.SendAsync(request, token);
        }
    }
}
