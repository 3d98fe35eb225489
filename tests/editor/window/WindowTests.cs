/*
 * Drives the in-game editor window through a StaffHost, as staff or as a player, and checks who
 * gets it and how it behaves. Each window test makes its own host, acts by presses, taps or direct
 * calls, and steps frames where the effect needs them before it asserts. The template test
 * differs: it runs the content check on an edited copy of the shipped settings, and opens no
 * window.
 */
namespace Airlift.Editor.Tests;

public sealed class WindowTests
{
    [Fact]
    public void PlayersGetNoEditorAndLoadNothingOfIt()
    {
        using var host = new StaffHost(isStaff: false);

        // The search includes inactive objects, as a hidden window would otherwise go unnoticed.
        Assert.Null(Scenes.FindFirst<InGameEditorUI>(includeInactive: true));
        Assert.Empty(DataAsset.FindLoaded<InGameEditor>());
        Assert.Null(Content.FindLoadedTemplate<InGameEditorUI>());
        Assert.False(EngineLog.TracesInfoLines);

        // Looking for an asset by its type reads every file that players pay for, and would trip over this one.
        host.Write("on-demand/editor/window", "{ not even YAML");
        Assert.NotNull(Content.Shared<ChatSettings>());
    }

    [Fact]
    public void AWindowThatReachesAPlayerRemovesItself()
    {
        using var host = new StaffHost(isStaff: false);
        var window = SceneObject.Spawn(InGameEditor.Instance.EditorUITemplate!);
        Assert.Null(InGameEditor.Instance.EditorCanvas);

        // After one frame the controls and the frame counter must be gone; the window object
        // itself is given four frames more.
        host.Step();
        Assert.Null(LogSystem.GetInstance());
        Assert.Empty(window.GetComponentsBelow<Control>());
        Assert.Null(window.GetComponentBelow<FPSCounter>());

        host.Step(4);
        Assert.False(window.Exists());
    }

    [Fact]
    public void OneHiddenWindowOpensOnTheViewLastChosen()
    {
        using var host = new StaffHost();
        Assert.Same(Scenes.Persistent, Assert.Single(Scenes.FindAll<InGameEditorUI>(true)).SceneObject.Scene);
        Assert.False(BlocksTheStick());

        host.Press("Open");
        Assert.True(BlocksTheStick());
        AssertView(console: true);
        host.Press("ParametersTab");
        // The second press of the same tab must change nothing: a tab that toggled would bring the
        // console back.
        host.Press("ParametersTab");
        AssertView(console: false);
        host.Press("Close");
        Assert.False(BlocksTheStick());

        // The window was closed on the parameters, and the choice must outlive the restart.
        host.Restart();
        host.Begin();
        host.Press("Open");
        AssertView(console: false);

        // Compares both containers at once, so that exactly one view is active.
        void AssertView(bool console) => Assert.Equal(
            (console, !console), (host.Window.logContainer.ActiveInHierarchy, host.Window.editor.ActiveInHierarchy));

        static bool BlocksTheStick()
        {
            // Gathers whatever graphics the event system finds at (20, 20); a closed window must
            // leave none there.
            List<UiGraphic> hits = [];
            EventSystem.Current.CastPointer(new Vector2(20, 20), hits);
            return hits.Count > 0;
        }
    }

    [Theory]
    [InlineData(EditorButtonPosition.TopLeft, 0, 1960, 200, 200)]
    [InlineData(EditorButtonPosition.TopCenter, 1620, 1998, 600, 162)]
    [InlineData(EditorButtonPosition.BottomRight, 3640, 0, 200, 200)]
    public void TheOpenButtonSitsFlushWithItsEdge(EditorButtonPosition position, int x, int y, int width, int height)
    {
        using var host = new StaffHost();
        host.Window.SetupButton(new OpenEditorButtonVariables { position = position });

        var refs = host.Window.openButtonRefs;
        var button = refs.openButtonRectTransform!;
        // Times 3 brings the world point to the units of the button's size, in which the far edges
        // lie at 3840 and 2160. Bottom right gives 3640 + 200 = 3840; top centre gives 1998 + 162
        // = 2160, and its middle is 1620 + 600 / 2 = 1920.
        var corner = button.PointToWorld(new Vector3(button.Rect.Min, 0)) * 3;
        Assert.Equal((x, y), ((int)MathF.Round(corner.X), (int)MathF.Round(corner.Y)));
        Assert.Equal(new Vector2(width, height), button.Size);
        Assert.Equal(
            (width == height, width != height), (refs.squareSprite!.IsSwitchedOn, refs.rectSprite!.IsSwitchedOn));
    }

    [Fact]
    public void TheUtilitySwitchesNeverTakeTheOpenButtonAway()
    {
        using var host = new StaffHost();
        var button = host.Window.openButtonRefs.openButtonCanvasGroup!;
        var frameRate = host.Window.fpsCounterRef.fpsCounter!;
        host.OpenParameters();
        host.StepSeconds(1);
        Assert.Equal("60", frameRate.GetComponent<Label>()!.Text);

        host.Tap(host.Row("showFPS").GetComponentBelow<Toggle>()!);
        host.Tap(host.Row("Apply"), "Run");
        // With the frame rate off, the button turns transparent but its object stays on. Switching
        // the console setting then brings the alpha back to 1.
        Assert.Equal((true, 0f, false), (button.SceneObject.IsSwitchedOn, button.Alpha, frameRate.IsSwitchedOn));

        host.Tap(host.Row("showConsole").GetComponentBelow<Toggle>()!);
        host.Tap(host.Row("Apply"), "Run");
        Assert.Equal(1, button.Alpha);
    }

    [Fact]
    public void TheFrameRateTurnsYellowBelowFiftyAndRedBelowThirty()
    {
        // Both limits are tried from either side: 50 is still green, and 30 still has the colour
        // of 49.
        Color[] colours = [.. new[] { 62, 50, 49, 30, 29 }.Select(FPSCounter.GetTextColor)];
        Assert.Equal([Color.Green, Color.Green, Color.Red], [colours[0], colours[1], colours[4]]);
        Assert.Equal(colours[2], colours[3]);
        Assert.DoesNotContain(colours[2], new[] { Color.Green, Color.Red });
    }

    // Left out, each of the first two passed the check and failed the window as it built a row or a widget of its kind.
    // A row's height and the widgets of single types have defaults.
    [Theory]
    [InlineData("groupCellTemplate",
        "resources/InGameEditor/InGameEditor.yaml:6: groupCellTemplate: required by TemplatesRefs, but not set")]
    [InlineData("enumSerialization",
        "resources/InGameEditor/InGameEditor.yaml:6: enumSerialization: required by TemplatesRefs, but not set")]
    [InlineData("cellTemplate", "")]
    [InlineData("System.Boolean", "")]
    public void ATemplateOfTheWindowLeftOutOfTheSettingsIsAFault(string key, string expected)
    {
        using var host = TestHost.WithShippedContent();
        const string Settings = "resources/InGameEditor/InGameEditor";
        string[] lines = File.ReadAllLines($"{Repository.ContentFolder}/{Settings}.yaml");
        // Drops a line if the text before its first colon is the key, at whatever depth it stands.
        // Lines nested under a dropped key are kept.
        host.Write(Settings, string.Join('\n', lines.Where(line => line.TrimStart().Split(':')[0] != key)));

        Assert.Equal(expected, TestHost.CheckedFaultsOf($"{Settings}.yaml"));
    }

    [Fact]
    public void TheCanvasFollowsTheScreen()
    {
        using var host = new StaffHost();
        int turns = 0, resizes = 0;
        CanvasHelper.onOrientationChange.AddListener(() => turns++);
        CanvasHelper.onResolutionChange.AddListener(() => resizes++);

        Screen.Resize(1920, 1080);
        host.Step(2);
        // A larger screen of the same orientation raises only the resolution event. The turn to
        // upright below raises only the orientation event, so the count of resizes stays at 1.
        Assert.Equal((0, 1, true), (turns, resizes, CanvasHelper.isLandscape));

        Screen.Resize(540, 960, safeArea: new Rect(0, 0, 540, 720));
        host.Step(2);
        Assert.Equal((1, 1, false), (turns, resizes, CanvasHelper.isLandscape));
        // The safe area covers 720 of 960 pixels in height, a share of 0.75, and the full width.
        Assert.Equal(CanvasHelper.GetCanvasSize() * new Vector2(1, 0.75f), CanvasHelper.GetSafeAreaSize());
    }
}
