namespace Airlift.Editor;

// Sharing as a file: a summary, and in its thread the open entry, if any, and a file of all the logs.
public partial class LogSystem
{
    private const string NotInChannel = "not_in_channel";
    private const string RequestError = "Error when sending request to slack channel";
    private const string JoinError = "Error when sending request when joining channel";
    private const string NoMessageResponse = $"{NoResponse} when sending message to slack channel";

    public void ShareLogsWithFile() => RunShare(ShareAsFile).HandleBackgroundException();

    private static ShareException Failure(string destination, string error, string line)
    {
        EngineLog.Info(debugLogID + line);
        return new ShareException(destination, error);
    }

    private static ShareException FailureOf(string what, string destination, string error) =>
        Failure(destination, error, $"{what}: {destination}: {error}");

    private static string FileName()
    {
        string application = ApplicationController.GetSelectedApplication() is { } app
            ? $"_{app.VersionNumber}({app.BuildNumber})_{app.Slug}"
            : "";
        var now = Clock.UtcNow;
        return $"logs{application}_{now.Year}_{now.Month}_{now.Day} {now:hh:mm:ss tt}";
    }

    private static async Task LookUpUser(Share share)
    {
        string name = share.channel;
        if (await GetSlackMember(share.token) is not { } users)
        {
            const string Silence = "No response from users list";
            EngineLog.Error(debugLogID + Silence);
            throw new ShareException(name, Silence);
        }

        if (!users.HasSuccessStatus)
            throw FailureOf("Error when sending request to slack user", name, users.StatusText);

        string id = FindUserID(name, users.Body, out string error);
        share.channel = id != NoId ? id : throw FailureOf("No user found in slack", name, error);
    }

    private static async Task<string> LookUpChannel(Share share)
    {
        if (await GetSlackChannels(share.token) is not { } channels)
            throw Failure(share.channel, NoResponse, $"{NoResponse} when getting channel id: {share.channel}");
        if (!channels.IsAccepted)
            throw FailureOf("Error when when getting channel id", share.channel, channels.Problem);

        string id = FindChannelID(share.channel[1..], channels.Body, out string error);
        return id != NoId ? id : throw new ShareException(share.channel, error);
    }

    private static async Task<ChatAnswer> PostToBackupChannel(Share share, string summary)
    {
        share.channel = BackupChannel;
        if (await Post(share, summary) is not { } answer)
            throw FailureOf(NoMessageResponse, BackupChannel, NoResponse);

        string cause = $"Error when sending message to slack channel: {share.previousChannel}: {ChannelNotFound}.\n";
        string outcome = answer.IsAccepted
            ? SentToBackup
            : $"Failed to backup on #share-logs channel: {answer.Problem}";
        if (!answer.HasSuccessStatus)
            throw Failure(BackupChannel, $"{answer.StatusText} {ChannelNotFound}", cause + outcome);

        EngineLog.Warning(debugLogID + cause + outcome);
        return Accepted(share, answer);
    }

    /// <summary>Checks the answer to the join, or to the upload that follows it.</summary>
    private static void CheckJoinStep(Share share, ChatAnswer? answer, string refusal)
    {
        if (answer is null)
            throw Failure(share.channel, NoResponse, $"{NoResponse} when joining channel: {share.channel}");
        if (!answer.HasSuccessStatus)
            throw FailureOf(JoinError, share.channel, $"{NotInChannel} {answer.StatusText}");
        if (!answer.IsAccepted)
            throw FailureOf(refusal, share.channel, answer.Problem);
    }

    private async Task ShareAsFile(Share share)
    {
        if (custom)
            await LookUpUser(share);
        CloseRequestAndCoolDown();

        // All is written now, because the console may be cleared or closed while a request is in flight.
        var (fileName, generalLogInfo, allLogsInfo) = (FileName(), Summary(), FileText());
        string? singleLogInfo = _isLogDetail
            ? $"{DateAndDevice}{LogList.Separator}```{logsList.ToStringOneLog(_logDetailId)}```"
            : null;

        await OpenFileThread(share, generalLogInfo);
        if (singleLogInfo is not null)
            await PostDetail(share, singleLogInfo);
        await Upload(share, custom ? share.channel : await LookUpChannel(share), fileName, allLogsInfo);
    }

    private async Task OpenFileThread(Share share, string summary)
    {
        var answer = await Post(share, summary) ?? throw FailureOf(NoMessageResponse, share.channel, NoResponse);
        if (NeedsBackupChannel(share, answer))
            answer = await PostToBackupChannel(share, summary);
        if (!answer.IsAccepted)
            throw FailureOf(RequestError, share.channel, answer.Problem);

        share.thread_ts = answer.Stamp;
    }

    private async Task PostDetail(Share share, string detail)
    {
        const string Silence = $"{NoResponse} when sending log detail";
        string name = NameOf(share);
        if (await Post(share, detail) is not { } answer)
            throw Failure(name, Silence, $"{NoMessageResponse}: {name} to share a log detail. Error: {Silence}");
        if (!answer.IsAccepted)
            throw FailureOf(RequestError, name, answer.Problem);
    }

    private async Task Upload(Share share, string userOrChannel, string fileName, string content)
    {
        var answer = await SendFile() ?? throw Failure(share.channel, NoResponse, NoResponse);
        if (!custom && answer.IsRefusedWith(NotInChannel))
        {
            var joining = await JoinSlackChannel(share.token, userOrChannel);
            CheckJoinStep(share, joining, "Error when joining slack channel");
            CheckJoinStep(share, await SendFile(), RequestError);
        }
        else if (!answer.IsAccepted)
        {
            string what = answer.HasSuccessStatus ? RequestError : "Error when sending file to slack channel";
            throw FailureOf(what, NameOf(share), answer.Problem);
        }

        Task<ChatAnswer?> SendFile() => SendFileToSlack(content, userOrChannel, share.token, fileName, share.thread_ts);
    }

    private string FileText()
    {
        string application = ApplicationController.GetSelectedApplication() is { } app
            ? $"App: {app.Name} | Version: {app.VersionNumber} | Build: {app.BuildNumber}\n"
            : "";
        return $"{application}Logs Count: {logsList.Count()} | From: {Device.Name}\n{CountsByKind}\nDate: {Date}\n"
            + $"Device: {Device.Model}\nDeviceType: {Device.Kind}\nDeviceName: {Device.Name}\n"
            + $"{LogList.Separator}{LogList.Separator}{logsList}";
    }
}
