/*
 * Drives the in-game editor through its own controls, found by name, and takes numbered
 * screenshots along the way. Open has to come before Walk: it waits for the home screen, adds the
 * sample widgets that the parameters view later shows, and opens the window. Walk then goes
 * through console, sharing and parameters in that order, each visit starting from the window as
 * the last one left it. Shares go to a loopback server that lives only as long as the sharing
 * visit.
 */
using Airlift.Editor;
using Airlift.Testing;

namespace Airlift.Playtest;

/// <summary>Clicks through every view and popup of the in-game editor, and photographs each.</summary>
internal sealed class EditorTour(GameRun run)
{
    /// <summary>The error lines that the tour causes on purpose: a sample, and a share that is refused.</summary>
    public const int StagedErrors = 2;

    private const double DrainSeconds = 1.1;
    private const double ResultSeconds = 5.1;

    private static InGameEditorUI Window => InGameEditor.Instance.EditorCanvas!;

    private static LogSystem.TemplatesRefs Controls => LogSystem.GetInstance()!.templatesRefs;

    public void Open()
    {
        new Menus(run).AwaitScreen(Stage.Home);
        new SceneObject("Samples").AddComponent<WidgetSamples>().SceneObject.KeepAcrossScenes();
        run.Photograph("0-closed");
        Click("Open");
    }

    public void Walk()
    {
        VisitConsole();
        VisitSharing();
        VisitParameters();
    }

    private void VisitConsole()
    {
        EngineLog.Warning("A sample warning, long enough to need more than one line of the list on an upright screen");
        EngineLog.Error("A sample error");
        for (int wave = 1; wave <= 20; wave++)
            EngineLog.Info($"Sample wave {wave} cleared");
        run.StepSeconds(DrainSeconds);
        run.Photograph("1-console");

        // Pressed again below, so that the toggle ends where it began.
        Click("Infos");
        run.Click(Controls.filterText);
        // The wave lines begin with "Sample" and have no "a" before it, so this text does not
        // match them.
        InputQueue.Type("a sample");
        run.Step();
        run.Photograph("2-filtered");

        run.Click(Window.GetComponentBelow<CellScript>()!);
        Click("Copy");
        run.Photograph("3-detail");
        Click("Back");
        Click("Reset");
        Click("Infos");
        run.StepSeconds(2);

        Click("Clear");
        run.Photograph("4-clear");
        Click("No");
    }

    private void VisitSharing()
    {
        using var chat = new LoopbackServer(_ => new WireAnswer(200, """{"ok": true, "ts": "1"}"""));
        ChatSettings.Current.Address = chat.Address;

        Click("Share");
        run.Step();
        Click("Destination");
        run.Photograph("5-destinations");
        Click("#app_airlift");
        Confirm("6-sent");

        // The status stays 200 and only the body refuses, so this share fails by the "ok" field
        // and not by an HTTP error.
        chat.Answer = _ => new WireAnswer(200, """{"ok": false, "error": "channel_not_found"}""");
        Click("Share");
        Click("Destination");
        Click("custom user");
        run.Click(Controls.customShare);
        InputQueue.Type("robin");
        run.Step();
        run.Photograph("7-share");
        Confirm("8-refused");
    }

    private void VisitParameters()
    {
        Click("ParametersTab");
        Click("Expand");
        Star(nameof(CheatsManager.ProgressionLevel));
        Star(nameof(WidgetSamples.Speed));
        run.Photograph("9-parameters");

        Click("Fold");
        var tree = Window.cellsHolder.GetComponentAbove<ScrollArea>()!;
        tree.Offset = tree.MaxOffset;
        run.Step();
        run.Photograph("10-scrolled");
    }

    private void Confirm(string shot)
    {
        Click("Yes");
        // The answer comes over a connection and not at a fixed frame, so this steps until the
        // popup shows instead of waiting a set time.
        while (!Controls.validationPopup.IsSwitchedOn)
            run.Step();
        run.Step();
        run.Photograph(shot);
        run.StepSeconds(ResultSeconds);
    }

    // Not a click, since the row may be out of sight.
    private void Star(string member)
    {
        Window.cellsHolder.GetComponentsBelow<InGameEditorCell>().First(row => row.Name == member).SetFavorite();
        run.Step();
    }

    /// <summary>
    /// Looks the control up afresh at each click. The first match wins, and First throws if the
    /// window has none of that name.
    /// </summary>
    private void Click(string name) =>
        run.Click(Window.GetComponentsBelow<Control>().First(control => control.Name == name));
}
