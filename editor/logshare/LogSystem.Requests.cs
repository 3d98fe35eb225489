namespace Airlift.Editor;

// The chat service's five routes. A request never throws: when the exchange fails, it warns and gives no answer.
public partial class LogSystem
{
    private const string NoId = "-1";
    private const string RequestFailed = "Exception when sending HTTP request: ";
    private const string UnreadableAnswer = "invalid parsing from slack response";

    /// <summary>
    /// For each call, answer included. The confirmation's buttons are off until a look-up has its answer, and a share
    /// otherwise waits as long as the client allows, over a minute and a half, before it says that it failed.
    /// </summary>
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);

    private static Task<ChatAnswer?> GetSlackMember(string token) =>
        Send("/api/users.list", RequestFailed, [("token", token)]);

    private static Task<ChatAnswer?> GetSlackChannels(string token) => Send(
        "/api/conversations.list",
        "Exception when sending HTTP request get channels information. Exception: ",
        [("token", token), ("exclude_archived", "true"), ("limit", "1000")]);

    private static Task<ChatAnswer?> JoinSlackChannel(string token, string channelID) => Send(
        "/api/conversations.join",
        $"Exception when sending HTTP request for joining channelID: {channelID}. Exception: ",
        [("token", token), ("channel", channelID)]);

    private static Task<ChatAnswer?> SendCurlSlackRequest(
        string asUser, string logsListStr, string channel, string token, string threadTs)
    {
        List<(string, string)> parts =
            [("as_user", asUser), ("text", logsListStr), ("token", token), ("channel", channel)];
        if (threadTs.Length > 0)
            parts.Add(("thread_ts", threadTs));
        return Send("/api/chat.postMessage", RequestFailed, parts);
    }

    private static Task<ChatAnswer?> SendFileToSlack(
        string content, string channelID, string token, string filename, string threadTs) => Send(
        "/api/files.upload",
        RequestFailed,
        [
            ("title", filename),
            ("token", token),
            ("channels", channelID),
            ("content", content),
            ("filename", $"{filename}.txt"),
            ("thread_ts", threadTs),
        ]);

    private static async Task<ChatAnswer?> Send(string route, string warning, List<(string Name, string Value)> parts)
    {
        try
        {
            using var client = Web.CreateClient();
            using var form = new MultipartFormDataContent();
            foreach (var (name, value) in parts)
                form.Add(new StringContent(value), name);

            using var deadline = new CancellationTokenSource(RequestTimeout, Clock.Provider);
            using var response = await client.PostAsync(ChatSettings.Current.AddressOf(route), form, deadline.Token);
            return new ChatAnswer(response, await response.Content.ReadAsStringAsync(deadline.Token));
        }
        catch (Exception error)
        {
            EngineLog.Warning($"{debugLogID}{warning}{error}");
            return null;
        }
    }

    private static string FindUserID(string userName, string content, out string error) =>
        FindID("user", "members", userName, content, ("user id", UnreadableAnswer), out error);

    /// <param name="channelName">Without its "#".</param>
    private static string FindChannelID(string channelName, string content, out string error) => FindID(
        "channel", "channels", channelName, content, ("channel ID", $"{UnreadableAnswer} for channel ID"), out error);

    private static string FindID(
        string kind,
        string list,
        string name,
        string content,
        (string Sought, string Error) unreadable,
        out string error)
    {
        try
        {
            error = "";
            if (IdIn(content, list, name) is { } id)
                return id;

            EngineLog.Error($"{debugLogID}No corresponding {kind} ID found with this {kind} name: {name}");
            error = $"no corresponding {kind} ID for {name}";
        }
        catch (Exception exception)
        {
            EngineLog.Error(
                $"{debugLogID}Invalid parsing from slack response when finding {unreadable.Sought}. {exception}");
            error = unreadable.Error;
        }

        return NoId;
    }

    /// <summary>Searches the one page that the service sent; further pages are never asked for.</summary>
    private static string? IdIn(string content, string list, string name) =>
        JSONNode.Parse(content)[list].Children.FirstOrDefault(item => item["name"].Value == name)?["id"].Value;
}
