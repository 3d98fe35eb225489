/*
 * Walks through the in-game editor with the shipped content, as a member of staff would: it
 * changes cheats, marks a favourite, restarts, then filters the log and shares it to a chat. The
 * chat is a loopback server that answers with success, so the request can be inspected. The steps
 * depend on one another, since the favourite must outlive the restart and the shared log must hold
 * the warning written just before.
 */
using Airlift.Editor;

namespace Airlift.Game.Tests;

public sealed class StaffEditorTests
{
    /// <summary>
    /// Looked up at each use, so after the restart it gives the canvas of the new run.
    /// </summary>
    private static InGameEditorUI Window => InGameEditor.Instance.EditorCanvas!;

    private static float Coins => Content.Shared<InventoryData>().GetAmount(Content.Shared<ResourceRewardData>());

    [Fact]
    public void StaffCheatKeepAFavouriteAndShareTheLog()
    {
        using var chat = new LoopbackServer(_ => new WireAnswer(200, """{"ok": true, "ts": "1"}"""));
        using var host = TestHost.WithShippedContent(options => options with
        {
            Assemblies = AirliftGame.Options(options.DataFolder).Assemblies,
            Services = [new StaffPass()],
        });
        StartAndOpen(host);
        float coinsAtFirst = Coins;
        host.Tap(Window, "ParametersTab");
        host.Tap(Window, "Expand");

        host.Enter(Row("ProgressionLevel").GetComponentBelow<TextInput>()!, "4");
        host.Tap(Row("JumpControlTypeProperty").GetComponentBelow<Dropdown>()!);
        host.Tap(Window, "JUMP_BY_SWIPE");
        host.Tap(Row("IncreaseInventory"), "Run");
        host.Tap(Row("ProgressionLevel"), "Favourite");
        Assert.Equal(
            CheatsManager.JumpControlType.JUMP_BY_SWIPE, Content.Shared<CheatsManager>().JumpControlTypeProperty);
        Assert.Equal(coinsAtFirst + 1_000_000, Coins);

        host.Restart();
        StartAndOpen(host);
        // The favourite must come back alone and still hold the 4 entered before the restart.
        var favourite = Assert.Single(Window.favCellsHolder.GetComponentsBelow<InGameEditorCell>());
        Assert.Equal(("ProgressionLevel", "4"), (favourite.Name, favourite.GetComponentBelow<TextInput>()!.Value));

        var controls = LogSystem.GetInstance()!.templatesRefs;
        host.Tap(Window, "ConsoleTab");
        // Typed in capitals while the warning is not, so the filter has to ignore case.
        host.Enter(controls.filterText, "ROPE SNAPPED");
        EngineLog.Warning("The rope snapped");
        host.StepSeconds(1.1);
        Assert.EndsWith(
            "The rope snapped", Assert.Single(Window.GetComponentsBelow<CellScript>()).descriptionLabel.Text);

        ChatSettings.Current.Address = chat.Address;
        host.Tap(Window, "Share");
        host.Tap(Window, "Yes");
        // The reply travels through a real server, so this waits for the popup instead of stepping
        // a fixed time.
        host.PumpUntil(() => controls.validationPopup.IsSwitchedOn);
        Assert.Equal("Successfully", controls.textPopupStatus.Text);
        Assert.Contains(chat.Requests, request => request.Text.Contains("The rope snapped"));
    }

    private static void StartAndOpen(TestHost host)
    {
        host.Host.Start();
        // The editor is opened only once the level has a player.
        host.StepUntil(() => Scenes.FindFirst<PlayerController>() is not null);
        host.StepSeconds(2);
        host.Tap(Window, "Open");
    }

    /// <summary>
    /// Searches the main list and not the favourites, where a marked row appears under the same
    /// name. First throws if the row is missing.
    /// </summary>
    private static InGameEditorCell Row(string name) =>
        Window.cellsHolder.GetComponentsBelow<InGameEditorCell>().First(row => row.Name == name);
}
