namespace Airlift.Editor;

/// <summary>What one share knows while it is under way.</summary>
internal sealed class Share(string channel, string token)
{
    public const string as_user = "true";

    /// <summary>The destination as the service knows it: a channel's name with its "#", or a user's id.</summary>
    public string channel = channel;

    /// <summary>The destination as it was chosen: a user's typed name, or the channel that was tried first.</summary>
    public readonly string previousChannel = channel;

    public readonly string token = token;

    /// <summary>The stamp of the summary, under which all the rest is posted; empty until that is accepted.</summary>
    public string thread_ts = "";
}
