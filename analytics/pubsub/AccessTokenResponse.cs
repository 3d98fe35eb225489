namespace Airlift.Analytics;

/// <summary>What is read of the token endpoint's answer.</summary>
internal sealed class AccessTokenResponse
{
    public string? access_token;
}
