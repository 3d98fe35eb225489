namespace Airlift.Editor;

/// <summary>
/// Where shared logs go. The bot token is in the environment, so that no build or file ever holds it.
/// </summary>
public sealed class ChatSettings : DataAsset
{
    /// <summary>
    /// The chat service's web API, to which each route is appended. While it is blank, nothing is sent.
    /// </summary>
    [Authored] public string Address { get; set; } = "";

    /// <summary>The environment variable that holds the token.</summary>
    [Authored] public string TokenVariable { get; set; } = "AIRLIFT_CHAT_TOKEN";

    public static ChatSettings Current =>
        SettingsAsset.Fetch(ref PerRun<State>.Value.Asset, "InGameEditor/ChatSettings");

    internal string ReadToken() => Environment.GetEnvironmentVariable(TokenVariable) ?? "";

    /// <exception cref="UriFormatException">The address is blank, or would carry the token in the clear.</exception>
    internal Uri AddressOf(string route)
    {
        var address = Web.ParseAddress(Address.TrimEnd('/') + route);
        return address.Scheme == Uri.UriSchemeHttps || address.IsLoopback
            ? address
            : throw new UriFormatException("The chat service's address has to use HTTPS.");
    }

    private sealed class State
    {
        public ChatSettings? Asset;
    }
}
