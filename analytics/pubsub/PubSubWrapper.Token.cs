/*
 * Obtains and renews the bearer token that PushMessage puts on its requests. RetrieveToken drives
 * one attempt: GetAccessToken has GetJwt build and sign the assertion, then Exchange trades it.
 * Setup makes the first attempt, RenewAndPush asks again near expiry, and StartTokenFetch serves
 * the retry timer and publishes that find no token. The outcome is shared through accessToken,
 * tokenExpiracy and retrievingToken, which the publishing code reads. Init must have stored the
 * instance first, since GetJwt and the failure log reach it through Instance.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Airlift.Analytics;

// The access token: an assertion signed with the service account's key is exchanged for it at the token endpoint.
public sealed partial class PubSubWrapper
{
    private const float TokenRetrySeconds = 15;
    private const int TokenLifetimeSeconds = 55 * 60;
    /// <summary>
    /// RenewAndPush renews this long before expiry. A token requested at second 1000 is recorded to
    /// expire at 4300, so publishes from second 4000 on fetch a new one first.
    /// </summary>
    private const int RenewalMarginSeconds = 5 * 60;

    private readonly ExponentialBackOff fetchTokenBackOff;
    private string? accessToken;
    private int tokenExpiracy;
    private X509Certificate2? certificate;

    /// <summary>Stays set between the attempts, so that publishes leave the retrying to the timer.</summary>
    private bool retrievingToken;

    /// <summary>
    /// Setup sets it when the first attempt ends, with or without a token. Until then
    /// PreparePushMessage holds messages back.
    /// </summary>
    private bool triedToGetTokenOnce;
    private bool loggedOnceSinceLastSuccess;

    /// <summary>
    /// The URL-safe alphabet without padding, as a JWT needs: the bytes FB FF give "-_8", not
    /// "+/8=".
    /// </summary>
    internal static string Base64UrlEncode(byte[] bytes) => Base64Url.EncodeToString(bytes);

    /// <summary>
    /// Unix seconds with the issue date first and the expiry second, the reverse of the name's
    /// order. Callers pick them by index.
    /// </summary>
    internal static int[] GetExpiryAndIssueDate()
    {
        int now = UnixTime.Seconds;
        return [now, now + TokenLifetimeSeconds];
    }

    /// <summary>The signed assertion, or an empty text when the key is of no use.</summary>
    internal static async Task<string> GetJwt()
    {
        var publisher = Instance;
        var settings = publisher._settings;
        int[] dates = GetExpiryAndIssueDate();
        var header = new JSONObject { { "typ", "JWT" }, { "alg", "RS256" } };
        var claims = new JSONObject
        {
            { "iss", settings.issuer },
            { "scope", settings.scope },
            { "aud", settings.tokenEndpoint },
            { "iat", dates[0] },
            { "exp", dates[1] },
        };
        // The signature covers exactly this text, so the same string is signed and sent.
        string unsigned = $"{Encode(header)}.{Encode(claims)}";

        try
        {
            // Opening a container takes several frames' worth of time.
            var key = publisher.certificate ?? await Task.Run(() => OpenKey(settings));
            string signature = await Task.Run(() => Sign(unsigned, key));
            // Kept only after it has signed, so a container that opens but cannot sign is read
            // again at the next attempt.
            publisher.certificate = key;
            return $"{unsigned}.{signature}";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException)
        {
            LogFirstTokenFetchFailure("Couldn't reach the private key for the Fenalytics PubSubWrapper");
            // Zero counts as expired, so a publish that still holds an old token tries to renew it
            // before posting.
            publisher.tokenExpiracy = 0;
            return "";
        }

        static string Encode(JSONObject json) => Base64UrlEncode(Encoding.UTF8.GetBytes(json.ToString()));
    }

    /// <summary>
    /// Warns once per series of failures. RetrieveToken rearms it after a success.
    /// </summary>
    internal static void LogFirstTokenFetchFailure(string error)
    {
        if (!Instance.loggedOnceSinceLastSuccess)
            EngineLog.Warning("GetAccessToken failed : " + error);
        Instance.loggedOnceSinceLastSuccess = true;
    }

    internal async Task RetrieveToken()
    {
        retrievingToken = true;
        if (!await GetAccessToken())
        {
            // Returns with retrievingToken still set, so publishes without a token only store
            // their message.
            fetchTokenBackOff.Failed();
            return;
        }

        fetchTokenBackOff.Reset();
        retrievingToken = false;
        loggedOnceSinceLastSuccess = false;
    }

    /// <summary>Answers whether a new token arrived. Only then is the expiry moved on.</summary>
    internal async Task<bool> GetAccessToken()
    {
        if (IsOffline)
        {
            LogFirstTokenFetchFailure("Network not reachable");
            return false;
        }

        try
        {
            // Taken before the key is opened and the request made, so the recorded expiry is never
            // later than the one claimed in the assertion.
            int expiry = GetExpiryAndIssueDate()[1];
            if (await GetJwt() is not { Length: > 0 } assertion)
                return false;

            // A null answer replaces the old token too, so later publishes are stored until a
            // fetch succeeds.
            accessToken = await Exchange(assertion);
            if (string.IsNullOrEmpty(accessToken))
                return false;

            tokenExpiracy = expiry;
            return true;
        }
        catch (Exception error)
        {
            // Turned into false so that RetrieveToken still reaches the back-off. An escaping
            // exception would leave retrievingToken set with no retry arranged.
            LogFirstTokenFetchFailure(error.ToString());
            return false;
        }
    }

    /// <summary>
    /// The setting holds the name of the environment variable, not the password itself.
    /// </summary>
    private static async Task<X509Certificate2> OpenKey(PubSubSettings settings) => X509CertificateLoader.LoadPkcs12(
        await StreamingFiles.ReadAsync(settings.KeyPath),
        Environment.GetEnvironmentVariable(settings.keyPasswordVariable),
        // The key is kept off the disk wherever the system allows it.
        OperatingSystem.IsMacOS() ? X509KeyStorageFlags.DefaultKeySet : X509KeyStorageFlags.EphemeralKeySet);

    /// <summary>
    /// Hash and padding must match the "RS256" in the header. A container without an RSA key throws
    /// the exception type that GetJwt catches.
    /// </summary>
    private static string Sign(string text, X509Certificate2 container)
    {
        using var key = container.GetRSAPrivateKey() ?? throw new CryptographicException("No RSA private key.");
        return Base64UrlEncode(
            key.SignData(Encoding.UTF8.GetBytes(text), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));
    }

    private void StartTokenFetch() => RetrieveToken().HandleBackgroundException();

    private async Task<string?> Exchange(string assertion)
    {
        using var form = new FormUrlEncodedContent(
            [new("grant_type", "urn:ietf:params:oauth:grant-type:jwt-bearer"), new("assertion", assertion)]);
        using var response = await HttpClientManager.Instance.PostAsync(_settings.tokenEndpoint, form);
        if (response is not null && await response.Content.ReadAsStringAsync() is { Length: > 0 } answer)
            return RecordSerializer.FromJson<AccessTokenResponse>(answer).access_token;

        LogFirstTokenFetchFailure("Empty response from the server");
        return null;
    }
}
