using Airlift.Services;

namespace Airlift.Editor.Tests;

public sealed class SharingTests
{
    private const string Token = $"token={ChatDesk.Token}";
    private const string Ok = "status code: OK, reason phrase: OK";
    private const string NotFound = "status code: NotFound, reason phrase: NotFound";
    private const string Silence = "No response from request";
    private const string App = "channel\n#app_airlift";
    private const string Backup = "channel\n#share-logs";
    private const string Robin = "user\nrobin";
    private const string Request = "Error when sending request to slack channel";
    private const string NoBackup = "#app_airlift: channel_not_found.\nFailed to backup on #share-logs channel";
    private const string Join = "ok ok ok not_in_channel";

    [Fact]
    public void TextGoesIntoTheThreadOfItsSummary()
    {
        using var desk = new ChatDesk();
        Assert.Equal(("Successfully", "sent on Slack !\n\nCheck on #app_airlift"), desk.Share(asFile: false));

        var calls = desk.Calls;
        Assert.Equal(["/api/chat.postMessage", "/api/chat.postMessage"], calls.Select(call => call.Route));
        const string Summary = "*App:* Airlift | *Version:* 1.0.0 | *Build:* 1\n*Logs Count:* 1 | *From:* Bench";
        Assert.Equal(["as_user=true", $"text={Summary}", Token, "channel=#app_airlift"], calls[0].Parts);
        Assert.StartsWith(
            "text=*Sharing all logs:*\n\n*Logs Count:* 1\n(Info: 0 | Warning: 1 | Error/Assert/Exception: 0)\n*Date:* ",
            calls[1].Parts[1]);
        Assert.Contains(" - [0] - Type: Warning\nthe line\n", calls[1].Parts[1]);
        Assert.Equal("thread_ts=17.5", calls[1].Parts[^1]);

        var controls = desk.Host.Controls;
        Assert.False(controls.shareButton.Interactable || controls.validationPopupRequest.IsSwitchedOn);
        desk.Host.StepSeconds(5.1);
        Assert.Equal((true, false), (controls.shareButton.Interactable, controls.validationPopup.IsSwitchedOn));
    }

    [Fact]
    public void ALongTextIsCutIntoPieces()
    {
        using var desk = new ChatDesk();
        desk.Host.Console.HandleLog(new string('~', 80_000), "", LogKind.Info);
        desk.Host.Drain();
        desk.Share(asFile: false);

        string[] pieces = [.. desk.Calls.Skip(1).Select(call => call.Parts[1]["text=".Length..])];
        Assert.Equal([39_500, 39_500], pieces[..^1].Select(piece => piece.Length));
        Assert.Equal(80_000, string.Concat(pieces).Count('~'));
    }

    [Fact]
    public void AFileFallsBackToTheBackupChannelAndJoinsIt()
    {
        using var desk = new ChatDesk("channel_not_found ok ok ok not_in_channel");
        desk.Host.Tap(desk.Host.LogRows[0]);
        Assert.Equal(("Successfully", "sent on Slack !\n\nCheck on #share-logs"), desk.Share(asFile: true));

        var calls = desk.Calls;
        Assert.Equal(
            "chat.postMessage chat.postMessage chat.postMessage conversations.list "
            + "files.upload conversations.join files.upload",
            string.Join(' ', calls.Select(call => call.Route["/api/".Length..])));
        Assert.EndsWith("*Log Type:* Warning | *From:* Bench", calls[1].Parts[1]);
        Assert.EndsWith("Type: Warning\nthe line```", calls[2].Parts[1]);
        Assert.Equal([Token, "exclude_archived=true", "limit=1000"], calls[3].Parts);
        Assert.Equal([Token, "channel=C0"], calls[5].Parts);

        string[] upload = calls[6].Parts;
        Assert.Matches(@"^title=logs_1\.0\.0\(1\)_airlift_2026_1_1 12.00.0\d ", upload[0]);
        Assert.Equal([Token, "channels=C0"], upload[1..3]);
        Assert.StartsWith(
            "content=App: Airlift | Version: 1.0.0 | Build: 1\nLogs Count: 1 | From: Bench\n(", upload[3]);
        Assert.Equal([$"filename={upload[0]["title=".Length..]}.txt", "thread_ts=17.5"], upload[4..]);
    }

    [Theory]
    [InlineData(false, "robin", "channel=U1")]
    [InlineData(false, "nobody", "channel=nobody")]
    [InlineData(true, "robin", "channels=U1")]
    public void AUserIsLookedUpByName(bool asFile, string user, string target)
    {
        using var desk = new ChatDesk();
        Assert.Equal(("Successfully", $"sent on Slack !\n\nuser: {user}"), desk.Share(asFile, user));

        Assert.Equal("/api/users.list", desk.Calls[0].Route);
        Assert.Equal([Token], desk.Calls[0].Parts);
        Assert.Contains(target, desk.Calls[^1].Parts);
    }

    [Fact]
    public void WithoutAnApplicationAUserComesFirstAndNeedsAName()
    {
        using var desk = new ChatDesk();
        ApplicationController.DeselectApplication();
        desk.AskToShare();
        desk.Host.Press("Yes");

        Assert.Equal(["custom user", "#share-logs"], DropdownHandler.GetInstance()!.dropdown.Options);
        Assert.True(desk.Host.Controls.yesButton.AcceptsInput);
        Assert.Empty(desk.Calls);
    }

    [Theory]
    [InlineData("drop", App, Silence)]
    [InlineData("404", App, NotFound)]
    [InlineData("invalid_auth", App, $"invalid_auth {Ok}")]
    [InlineData("channel_not_found 404", Backup, $"channel_not_found {NotFound}")]
    [InlineData("channel_not_found channel_not_found", Backup, $"channel_not_found {Ok}")]
    [InlineData("ok ratelimited", App, $"ratelimited {Ok}")]
    [InlineData("ok drop", App, Silence)]
    [InlineData("ok hang", App, Silence)]
    [InlineData("drop", Robin, "no response from users list")]
    [InlineData("hang", Robin, "no response from users list")]
    [InlineData("junk", Robin, "invalid parsing from slack response")]
    [InlineData("ok channel_not_found", "user\nU1", $"channel_not_found {Ok}")]
    public void TheFirstFailureEndsAShareAsText(string script, string destination, string error)
    {
        using var desk = new ChatDesk(script);
        AssertFails(desk, asFile: false, script, destination, error);
    }

    // An entry is open, so the calls are: the users list for a user, summary, entry, the channels list, upload.
    [Theory]
    [InlineData("drop", Robin, "No response from users list", "No response from users list")]
    [InlineData("hang", Robin, "No response from users list", "No response from users list")]
    [InlineData("404", Robin, NotFound, $"Error when sending request to slack user: robin: {NotFound}")]
    [InlineData("invalid_auth", Robin, "no corresponding user ID for robin", "No user found in slack: robin: no ")]
    [InlineData("junk", Robin, "invalid parsing from slack response", "Invalid parsing from slack response when ")]
    [InlineData("ok ok 404", Robin, NotFound, $"{Request}: robin: {NotFound}")]
    [InlineData("ok ok ok not_in_channel", Robin, $"not_in_channel {Ok}", $"{Request}: robin: not_in_channel")]
    [InlineData("drop", App, Silence, $"{Silence} when sending message to slack channel: #app_airlift: {Silence}")]
    [InlineData("invalid_auth", App, $"invalid_auth {Ok}", $"{Request}: #app_airlift: invalid_auth {Ok}")]
    [InlineData("channel_not_found drop", Backup, Silence, $"{Silence} when sending message to slack channel: #share")]
    [InlineData("channel_not_found 404", Backup, $"{NotFound} channel_not_found", $"{NoBackup}: {NotFound}")]
    [InlineData("channel_not_found is_archived", Backup, $"is_archived {Ok}", $"{NoBackup}: is_archived {Ok}")]
    [InlineData("ok drop", App, $"{Silence} when sending log detail", "#app_airlift to share a log detail. Error: ")]
    [InlineData("ok ok drop", App, Silence, $"{Silence} when getting channel id: #app_airlift")]
    [InlineData("ok ok hang", App, Silence, $"{Silence} when getting channel id: #app_airlift")]
    [InlineData("ok ok missing_scope", App, $"missing_scope {Ok}", "Error when when getting channel id: #app_airlift")]
    [InlineData("ok ok empty", App, "no corresponding channel ID for app_airlift", "No corresponding channel ID ")]
    [InlineData("ok ok ok 404", App, NotFound, $"Error when sending file to slack channel: #app_airlift: {NotFound}")]
    [InlineData($"{Join} drop", App, Silence, $"{Silence} when joining channel: #app_airlift")]
    [InlineData($"{Join} 404", App, $"not_in_channel {NotFound}", "Error when sending request when joining channel: ")]
    [InlineData($"{Join} is_archived", App, $"is_archived {Ok}", "Error when joining slack channel: #app_airlift: ")]
    [InlineData($"{Join} ok not_in_channel", App, $"not_in_channel {Ok}", $"{Request}: #app_airlift: not_in_channel")]
    public void TheFirstFailureEndsAShareAsAFileAndIsLogged(string script, string destination, string error, string log)
    {
        using var desk = new ChatDesk(script);
        desk.Host.Tap(desk.Host.LogRows[0]);

        AssertFails(desk, asFile: true, script, destination, error);
        Assert.Contains(log, string.Join('\n', desk.LoggedByShare[..^1]));
    }

    [Theory]
    [InlineData(false, "junk")]
    [InlineData(true, "ok ok junk")]
    public void AnUnexpectedErrorIsLoggedAndShownUntilItIsClickedAway(bool asFile, string script)
    {
        using var desk = new ChatDesk(script);
        AssertFails(desk, asFile, script, App, "");
        Assert.Contains("Json", desk.LoggedByShare[0], StringComparison.OrdinalIgnoreCase);

        desk.Host.Press("Result");
        Assert.False(desk.Host.Controls.validationPopup.IsSwitchedOn);
    }

    [Theory]
    [InlineData("", "is not a web address")]
    [InlineData("http://chat.invalid", "has to use HTTPS")]
    public void TheTokenGoesNowhereWithoutASafeAddress(string address, string reason)
    {
        using var desk = new ChatDesk();
        ChatSettings.Current.Address = address;

        Assert.EndsWith(Silence, desk.Share(asFile: false).Message);
        Assert.Contains(reason, Assert.Single(desk.Host.Messages(LogKind.Warning)));
        Assert.Single(desk.Host.TakeErrors());
    }

    private static void AssertFails(ChatDesk desk, bool asFile, string script, string destination, string error)
    {
        var (status, message) = desk.Share(asFile, destination.StartsWith("user") ? "robin" : null);

        Assert.Equal(("Failure", script.Split(' ').Length), (status, desk.Calls.Length));
        Assert.StartsWith($"Error sending data to slack {destination}\n\n{error}", message);
        Assert.StartsWith("InGameEditor: Sharing Logs: Error sending data to slack", desk.Host.TakeErrors()[^1]);
    }
}
