using System.Text.RegularExpressions;

namespace Airlift.Editor.Tests;

/// <summary>
/// A console with one line in it, and a chat service on loopback that accepts every call until told otherwise.
/// </summary>
internal sealed partial class ChatDesk : IDisposable
{
    public const string Token = "token-of-the-test";

    private const string Acceptance = """
        {"ok": true, "ts": "17.5", "message": {"text": "an object"},
         "members": [{"name": "Robin", "id": "U0"}, {"name": "robin", "id": "U1"}, {"name": "robin", "id": "U2"}],
         "channels": [{"name": "share-logs", "id": "C0"}, {"name": "app_airlift", "id": "C1"}]}
        """;

    private readonly LoopbackServer _server;

    /// <summary>Longer than the service is waited for.</summary>
    private static readonly TimeSpan Silence = TimeSpan.FromSeconds(31);

    /// <param name="script">
    /// How each call in turn is answered: "ok", "empty", "drop", "junk", a status, or a refusal's code. On "hang" the
    /// call stays unanswered while the game's clock moves on by <see cref="Silence"/>.
    /// </param>
    public ChatDesk(string script = "")
    {
        var steps = new Queue<string>(script.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        _server = new LoopbackServer(_ => (steps.TryDequeue(out string? step) ? step : "ok") switch
        {
            "ok" => new WireAnswer(200, Acceptance),
            "empty" => new WireAnswer(200, """{"ok": true}"""),
            "drop" => WireAnswer.Drop,
            "hang" => Hang(),
            "junk" => new WireAnswer(200, "<html>"),
            "404" => new WireAnswer(404),
            var code => new WireAnswer(200, $$"""{"ok": false, "error": "{{code}}"}"""),
        });

        Environment.SetEnvironmentVariable(ChatSettings.Current.TokenVariable, Token);
        ChatSettings.Current.Address = _server.Address;
        (Device.Facts.Name, Device.Facts.Model) = ("Bench", "Model 1");
        Host.OpenConsole();
        Host.Console.HandleLog("the line", "", LogKind.Warning);
        Host.Drain();
    }

    public StaffHost Host { get; } = new();

    /// <summary>Each call's route, and its form parts in order as "name=value".</summary>
    public (string Route, string[] Parts)[] Calls =>
    [
        .. from request in _server.Requests
           select (request.Target, FormPart().Matches(request.Text).Select(part => part.Result("$1=$2")).ToArray()),
    ];

    /// <summary>The lines written during the last share.</summary>
    public string[] LoggedByShare { get; private set; } = [];

    public void AskToShare(string? user = null)
    {
        Host.Press("Share");
        if (user is null)
            return;

        Host.Press("Destination");
        Host.Press("custom user");
        Host.Enter(Host.Controls.customShare, user);
    }

    /// <summary>Shares, and gives the result popup's status and message.</summary>
    public (string Status, string Message) Share(bool asFile, string? user = null)
    {
        AskToShare(user);
        int linesBefore = Host.Log.Count;
        if (asFile)
            Host.Console.ShareLogsWithFile();
        else
            Host.Press("Yes");

        var controls = Host.Controls;
        Host.PumpUntil(() => controls.validationPopup.IsSwitchedOn);
        Assert.True(controls.yesButton.Interactable && controls.noButton.Interactable);
        LoggedByShare = [.. Host.Log.Skip(linesBefore).Select(line => line.Message)];
        Assert.DoesNotContain(LoggedByShare, line => line.Contains(Token));
        return (controls.textPopupStatus.Text, controls.textPopup.Text);
    }

    public void Dispose()
    {
        _server.Dispose();
        Host.Dispose();
    }

    private WireAnswer Hang()
    {
        Host.Time.Advance(Silence);
        return WireAnswer.Hang;
    }

    [GeneratedRegex(@"name=(\w+)\r\n\r\n(.*?)\r\n--", RegexOptions.Singleline)]
    private static partial Regex FormPart();
}
