using System.Collections;

namespace Airlift.Editor;

// What the two ways of sharing have in common: the popups, the start of a share and its summary.
public partial class LogSystem
{
    private const string debugLogID = "InGameEditor: Sharing Logs: ";
    private const string BackupChannel = DropdownHandler.BackupChannel;
    private const string SentToBackup = "Successfully sent on the Slack backup channel! Check on #share-logs";
    private const string ChannelNotFound = "channel_not_found";
    private const string NoResponse = "No response from request";
    private const float ResultSeconds = 5;
    private const float CooldownSeconds = 5;

    private static readonly Vector2 FailureImageSize = new(282);

    /// <summary>The share under way goes to a user and not to a channel.</summary>
    private bool custom;

    private static string Date => $"{Clock.UtcNow:G}";

    private static string DateAndDevice =>
        $"*Date:* {Date}\n*Device:* {Device.Model} | *DeviceType:* {Device.Kind} | *DeviceName:* {Device.Name}\n";

    private string DetailTypeName => LogLook.NameOf(logsList.GetLogList(_logDetailId).GetLogEntry().GetLogType());

    private string CountsByKind =>
        $"(Info: {_logsInfo.Count} | Warning: {_logsWarning.Count} | Error/Assert/Exception: {_logsError.Count})";

    public void ShareLogsPopupRequest()
    {
        if (_logs.Count > 0)
            templatesRefs.validationPopupRequest.SetActive(true);
    }

    public void CancelShareLogs() => templatesRefs.validationPopupRequest.SetActive(false);

    private static string ChosenDestination()
    {
        string? chosen = DropdownHandler.GetInstance()?.GetDropdownResult();
        if (chosen is null)
            EngineLog.Info($"{debugLogID}Exception when getting channel from dropdown. There is no DropdownHandler.");
        return string.IsNullOrEmpty(chosen) ? BackupChannel : chosen;
    }

    private static Task<ChatAnswer?> Post(Share share, string text) =>
        SendCurlSlackRequest(Share.as_user, text, share.channel, share.token, share.thread_ts);

    /// <summary>Runs one of the two flows, and shows its result however it ends.</summary>
    private async Task RunShare(Func<Share, Task> flow)
    {
        string destination = ChosenDestination();
        custom = destination == DropdownHandler.CustomUser;
        if (custom)
            destination = templatesRefs.customShare.Value;
        if (destination.Length == 0)
            return;

        SetConfirmable(false);
        var share = new Share(destination, ChatSettings.Current.ReadToken());
        try
        {
            await flow(share);
            string appChannel = ApplicationController.GetSelectedApplication() is { } app ? $"app_{app.Slug}" : "";
            StartRoutine(WaitPopupRoutine(true, custom ? destination : appChannel, NameOf(share), ""));
        }
        catch (Exception error)
        {
            if (error is not ShareException)
                EngineLog.Exception(error);
            string failedAt = (error as ShareException)?.Destination ?? NameOf(share);
            StartRoutine(WaitPopupRoutine(false, "", failedAt, error.Message));
        }
    }

    /// <summary>The destination in words that the user knows: never a user's id.</summary>
    private string NameOf(Share share) => custom ? share.previousChannel : share.channel;

    private bool NeedsBackupChannel(Share share, ChatAnswer? answer) =>
        !custom && share.channel != BackupChannel && answer is not null && answer.IsRefusedWith(ChannelNotFound);

    private void SetConfirmable(bool isUsable) =>
        templatesRefs.yesButton.Interactable = templatesRefs.noButton.Interactable = isUsable;

    private void CloseRequestAndCoolDown()
    {
        templatesRefs.validationPopupRequest.SetActive(false);
        StartRoutine(WaitSharingRoutine());
    }

    private string Summary()
    {
        string application = ApplicationController.GetSelectedApplication() is { } app
            ? $"*App:* {app.Name} | *Version:* {app.VersionNumber} | *Build:* {app.BuildNumber}\n"
            : "";
        string subject = _isLogDetail ? $"*Log Type:* {DetailTypeName}" : $"*Logs Count:* {logsList.Count()}";
        return $"{application}{subject} | *From:* {Device.Name}";
    }

    private IEnumerator WaitSharingRoutine()
    {
        templatesRefs.shareButton.Interactable = false;
        yield return Wait.Seconds(CooldownSeconds);
        templatesRefs.shareButton.Interactable = true;
    }

    /// <param name="active">The share succeeded.</param>
    private IEnumerator WaitPopupRoutine(bool active, string appChannel, string channel, string error)
    {
        var (image, status) = (templatesRefs.statusImage, templatesRefs.textPopupStatus);
        if (active)
        {
            string destination = appChannel.Length > 0 || channel == BackupChannel ? channel : "Empty app-name";
            (image.Sprite, status.Text, status.Color) = (templatesRefs.successImage, "Successfully", LogLook.Success);
            templatesRefs.textPopup.Text = $"sent on Slack !\n\n{(custom ? "user: " : "Check on ")}{destination}";
        }
        else
        {
            string heading = $"Error sending data to slack {(custom ? "user" : "channel")}";
            (image.Sprite, status.Text, status.Color) = (templatesRefs.failureImage, "Failure", LogLook.Failure);
            image.Rect.SizeDelta = FailureImageSize;
            templatesRefs.textPopup.Text = $"{heading}\n{channel}\n\n{error}";
            EngineLog.Error($"{debugLogID}{heading}: {channel}\n{error}");
        }

        SetConfirmable(true);
        yield return ShowFor(templatesRefs.validationPopup, ResultSeconds);
    }
}
