using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Attributes = System.Collections.Generic.Dictionary<string, string>;

namespace Airlift.Testing;

/// <summary>
/// A token endpoint and a pub/sub service on this machine, with a throw-away key. Tokens are given only for an
/// assertion that an independent library accepts, and messages are taken only with such a token.
/// </summary>
public sealed class AnalyticsBackEnd : IDisposable
{
    public const string Issuer = "game@accounts.example";
    public const string Scope = "https://pubsub.example/publish";

    private const string Topics = "/v1/projects/test/topics/";

    private readonly ScratchFolder _folder = new();
    private readonly RSA _key = RSA.Create(2048);
    private readonly string _passwordVariable = $"AIRLIFT_TEST_{Guid.NewGuid():N}";
    private readonly ConcurrentQueue<string> _tokens = [];
    private readonly ConcurrentQueue<Attributes[]> _events = [];
    private readonly ConcurrentQueue<Attributes[]> _snapshots = [];

    public AnalyticsBackEnd()
    {
        TokenServer = new LoopbackServer(request => TokenFault ?? IssueToken(request));
        PublishServer = new LoopbackServer(request => PublishFault?.Invoke(request) ?? Accept(request));
        RestoreKey();
    }

    public LoopbackServer TokenServer { get; }

    public LoopbackServer PublishServer { get; }

    /// <summary>Answered in place of a token, while it is set.</summary>
    public WireAnswer? TokenFault { get; set; }

    /// <summary>A publish to which this gives an answer is not taken.</summary>
    public Func<WireRequest, WireAnswer?>? PublishFault { get; set; }

    public string Password { get; } = $"password{Guid.NewGuid():N}";

    public string KeyFile => _folder.PathOf("account.p12");

    public IReadOnlyList<string> Tokens => [.. _tokens];

    /// <summary>The attributes of each event that was taken, in order of arrival.</summary>
    public IReadOnlyList<Attributes> Events => [.. _events.SelectMany(batch => batch)];

    public IReadOnlyList<Attributes> Snapshots => [.. _snapshots.SelectMany(batch => batch)];

    public IReadOnlyList<string> EventNames => [.. Events.Select(attributes => attributes["name"])];

    private string TokenEndpoint => TokenServer.Address + "/oauth2/v4/token";

    public Attributes Event(string name) => Events.Single(attributes => attributes["name"] == name);

    /// <summary>Points the game at this back-end, for all runs of the host.</summary>
    public void Serve(TestHost host) => host.Write("resources/PubSubSettings", $"""
        type: PubSubSettings
        endpoint: {PublishServer.Address}
        projectId: test
        tokenEndpoint: {TokenEndpoint}
        scope: {Scope}
        issuer: {Issuer}
        keyFile: '{KeyFile}'
        keyPasswordVariable: {_passwordVariable}
        """);

    public void SetPassword(string? password) => Environment.SetEnvironmentVariable(_passwordVariable, password);

    public void RestoreKey()
    {
        var request = new CertificateRequest("CN=test", _key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UtcNow.AddDays(1));
        File.WriteAllBytes(KeyFile, certificate.Export(X509ContentType.Pkcs12, Password));
        SetPassword(Password);
    }

    public void Dispose()
    {
        TokenServer.Dispose();
        PublishServer.Dispose();
        SetPassword(null);
        _key.Dispose();
        _folder.Dispose();
    }

    private WireAnswer IssueToken(WireRequest request)
    {
        var form = request.Form;
        var check = new JsonWebTokenHandler().ValidateTokenAsync(form["assertion"], new TokenValidationParameters
        {
            IssuerSigningKey = new RsaSecurityKey(_key.ExportParameters(includePrivateParameters: false)),
            ValidAlgorithms = [SecurityAlgorithms.RsaSha256],
            ValidTypes = ["JWT"],
            ValidIssuer = Issuer,
            ValidAudience = TokenEndpoint,
            // The game runs on a test's clock, so the lifetime is judged by its length.
            LifetimeValidator = (_, expiry, token, _) => expiry == ((JsonWebToken)token).IssuedAt.AddMinutes(55),
        }).Result;

        if (form["grant_type"] != "urn:ietf:params:oauth:grant-type:jwt-bearer"
            || !check.IsValid || !Scope.Equals(check.Claims["scope"]))
        {
            return new WireAnswer(400, """{"error": "invalid_grant"}""");
        }

        string issued = $"token{Guid.NewGuid():N}";
        _tokens.Enqueue(issued);
        return new WireAnswer(200, $$"""{"access_token": "{{issued}}", "expires_in": 3600}""");
    }

    private WireAnswer Accept(WireRequest request)
    {
        if (!_tokens.Any(token => request.Headers.GetValueOrDefault("Authorization") == $"Bearer {token}"))
            return new WireAnswer(401);

        var topic = request.Target switch
        {
            Topics + "user_event:publish" => _events,
            Topics + "user_property:publish" => _snapshots,
            _ => null,
        };
        if (topic is null)
            return new WireAnswer(404);

        // In one piece, so that a test that has seen one event of a batch can count on the others.
        using var body = JsonDocument.Parse(request.Body);
        var messages = body.RootElement.GetProperty("messages").EnumerateArray();
        topic.Enqueue([.. messages.Select(message => message.GetProperty("attributes").Deserialize<Attributes>()!)]);
        return new WireAnswer(200, "{}");
    }
}
