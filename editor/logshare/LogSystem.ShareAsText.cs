namespace Airlift.Editor;

// Sharing as chat messages: a summary, and the logs in its thread.
public partial class LogSystem
{
    private const int LongestMessage = 40_000;
    private const int PieceLength = 39_500;

    public void ShareLogsWithText() => RunShare(ShareAsText).HandleBackgroundException();

    private static List<string> ListSeparation(string logs) =>
        [.. logs.Chunk(PieceLength).Select(piece => new string(piece))];

    /// <summary>A name that is not in the list is kept, and the service decides what to make of it.</summary>
    private static async Task LookUpUserLeniently(Share share)
    {
        if (await GetSlackMember(share.token) is not { } users)
        {
            EngineLog.Error($"{debugLogID}No response from users list");
            throw new ShareException(share.channel, "no response from users list");
        }

        try
        {
            share.channel = IdIn(users.Body, "members", share.channel) ?? share.channel;
        }
        catch (Exception error)
        {
            EngineLog.Error($"{debugLogID}Invalid parsing from slack response. {error}");
            throw new ShareException(share.channel, UnreadableAnswer);
        }
    }

    private static ChatAnswer Accepted(Share share, ChatAnswer? answer) =>
        answer is { IsAccepted: true }
            ? answer
            : throw new ShareException(share.channel, answer?.Problem ?? NoResponse);

    private async Task ShareAsText(Share share)
    {
        try
        {
            if (custom)
                await LookUpUserLeniently(share);
        }
        finally
        {
            CloseRequestAndCoolDown();
        }

        var (logsListResumeStr, logsListStr) = (Summary(), MainText());
        await OpenTextThread(share, logsListResumeStr);
        foreach (string piece in logsListStr.Length > LongestMessage ? ListSeparation(logsListStr) : [logsListStr])
            Accepted(share, await Post(share, piece));
    }

    private async Task OpenTextThread(Share share, string summary)
    {
        var answer = await Post(share, summary);
        if (NeedsBackupChannel(share, answer))
        {
            share.channel = BackupChannel;
            answer = await Post(share, summary);
            if (answer is { HasSuccessStatus: false })
                throw new ShareException(share.channel, $"{ChannelNotFound} {answer.StatusText}");
            if (answer is { IsAccepted: true })
                EngineLog.Warning($"{debugLogID}Channel not found: {share.previousChannel}\n{SentToBackup}");
        }

        share.thread_ts = Accepted(share, answer).Stamp;
    }

    private string MainText()
    {
        string header = DateAndDevice + LogList.Separator + LogList.Separator;
        return _isLogDetail
            ? $"*Sharing a single log:*\n\n*Log Type:* {DetailTypeName}\n{header}"
                + logsList.ToStringOneLog(_logDetailId)
            : $"*Sharing all logs:*\n\n*Logs Count:* {logsList.Count()}\n{CountsByKind}\n{header}{logsList}";
    }
}
