/*
 * Checks the panels that follow the game flow, and the animated button. StartWithPanels builds one
 * panel for each state from a template and waits until loading is open; the tests then move the
 * flow and compare which panels are shown and which take touches, as lists of names. Panels bear
 * the name of their state, so a list reads as the states on show. The remaining tests write a
 * faulty file and compare the report of the content check, where the expected line numbers depend
 * on the layout of the YAML.
 */
using Quintor.Runtime.GameFlow;
using static Airlift.Gameplay.Tests.FlowHost;

namespace Airlift.Gameplay.Tests;

public sealed class PanelTests
{
    [Theory]
    [InlineData(false, "loading")]
    [InlineData(true, "loading home")]
    public void TheNewPanelOpensAfterTheOldOrWithItAndTakesTouchesOnceOpen(bool crossfade, string shownMeanwhile)
    {
        using var host = StartWithPanels(crossfade);

        host.Flow.NextState();
        host.Step(5);
        // Five steps in, the closing panel is still on show. Home stands beside it only in a
        // crossfade, and no panel takes touches during the change.
        Assert.Equal((shownMeanwhile, ""), (Shown(), Touchable()));

        // Closing and opening last 0.5 s each, so even one after the other they are over by now.
        host.StepSeconds(1.1);
        Assert.Equal(("home", "home"), (Shown(), Touchable()));
    }

    [Theory]
    [InlineData(false, "start", "play")]
    [InlineData(true, "start", "play")]
    [InlineData(false, "reload", "loading")]
    [InlineData(true, "reload", "loading")]
    public void AChangeThatOvertakesAnotherLeavesOnlyItsOwnPanel(bool crossfade, string transition, string expected)
    {
        using var host = StartWithPanels(crossfade);

        host.Flow.NextState();
        host.Step(5);
        // Comes while loading is still closing. The reload cases matter most here, as the panel on
        // its way out must turn round and end open and touchable.
        host.Flow.NextState(Transition(transition));
        host.StepSeconds(2);

        Assert.Equal((expected, expected), (Shown(), Touchable()));
    }

    [Fact]
    public void AChangeToThePanelOnShowLeavesItOpen()
    {
        using var host = StartWithPanels(crossfade: false);

        // Raised by hand, because the flow itself raises no event for a move into the state that
        // is already running.
        Content.Shared<GameFlowChangeStateEvent>().Trigger(null, State("loading"));
        host.Step(2);

        Assert.Equal(("loading", "loading"), (Shown(), Touchable()));
    }

    [Theory]
    [InlineData(true, "release", "click")]
    [InlineData(false, "release", "refused")]
    [InlineData(true, "drag out", "")]
    [InlineData(true, "hide", "")]
    public void AButtonSinksWhilePressedAndComesBackHoweverItIsLeft(bool interactable, string leave, string expected)
    {
        using var host = new TestHost();
        var button = host.Spawn("""
            rect: {}
            components: { Canvas: {} }
            children:
              Button:
                rect: { anchor: bottom-left, size: [100, 100] }
                components: { Image: {}, AnimationController: {}, AnimButton: { buttonProfile: {} } }
                children: { Caption: { rect: {}, components: { Label: { blocksPointer: false } } } }
            """).GetComponentBelow<AnimButton>()!;
        string heard = "";
        button.onClick.AddListener(() => heard += "click");
        button.onClickNotInteractable.AddListener(() => heard += "refused");
        button.Interactable = interactable;
        // The caption is what moves with the press. Its label has blocksPointer off, so that the
        // touch on it reaches the button.
        var caption = (UiRect)button.Text.Transform;
        host.Step();

        // The middle of the button, which covers 0 to 100 on both axes from the bottom left
        // corner.
        InputQueue.PressFinger(0, new Vector2(50, 50));
        host.Step();
        Assert.Equal(new Vector2(0, -10), caption.AnchoredPosition);

        // For the other ways of leaving, this sets the value that the button already has.
        button.SceneObject.SetActive(leave != "hide");
        // At 500 the finger is far outside the 100 wide button, so its release there must not
        // count as a click.
        var end = new Vector2(leave == "drag out" ? 500 : 50, 50);
        InputQueue.MoveFinger(0, end);
        InputQueue.ReleaseFinger(0, end);
        host.Step(2);
        // The caption has to return to zero in each case, also when the button was hidden before
        // the finger was lifted.
        Assert.Equal((Vector2.Zero, expected), (caption.AnchoredPosition, heard));
    }

    // A button whose socket image was taken out passed the check, and then failed every press before its click: the
    // home screen could never be left. Without its animation controller it failed each time it was shown.
    [Theory]
    [InlineData("AnimationController: {}",
        "case.yaml:4: AnimButton: expected an Image on 'Button', found none: every press of the button would fail " +
        "before its click")]
    [InlineData("Image: {}",
        "case.yaml:4: AnimButton: expected an AnimationController on 'Button', found none: the button would fail as " +
        "it is shown")]
    [InlineData("Image: {}, AnimationController: {}", "")]
    public void AButtonWithoutTheImageOrTheControllerThatItWorksIsAFaultOfItsLine(string others, string expected)
    {
        using var host = new TestHost();
        host.Write("case", $$"""
            rect: {}
            children:
              Button:
                components: { {{others}}, AnimButton: { buttonProfile: {} } }
                rect: { size: [100, 100] }
                children: { Caption: { rect: {}, components: { Label: {} } } }
            """);

        Assert.Equal(expected, TestHost.CheckedFaultsOf("case.yaml"));
    }

    // A state without a panel held the game in the state before it, and a second panel for one stopped the
    // controller, which then showed none; the content check passed both. A panel that cannot be loaded is its own
    // fault, and no other.
    [Theory]
    [InlineData("[{ template: panel }, { template: panel, with: { state: home } }]",
        "case.yaml:1: UiFlowController: the flow enters the state 'play', which no panel shows")]
    [InlineData("[{ template: panel }, { template: panel, with: { state: home } }, " +
        "{ template: panel, with: { state: play } }, { template: panel, name: Again, with: { state: home } }]",
        "case.yaml:1: UiFlowController: the state 'home' has a panel in each of 'home', 'Again'; it needs one")]
    [InlineData("[{ template: panel }, { template: panel, with: { state: home } }, " +
        "{ template: panel, with: { state: play } }, { rect: {}, components: { GameFlowUiPanel: {} } }]",
        "case.yaml:1: animation: required by GameFlowUiPanel, but not set\n" +
        "case.yaml:1: canvas: required by GameFlowUiPanel, but not set\n" +
        "case.yaml:1: contentSafeArea: required by GameFlowUiPanel, but not set\n" +
        "case.yaml:1: relatedGameState: required by GameFlowUiPanel, but not set")]
    [InlineData("[{ template: panel }, { template: panel, with: { state: home } }, " +
        "{ template: panel, with: { state: play } }]", "")]
    [InlineData("[{ template: panel }, { template: panel, with: { state: home } }, { template: gone }]",
        "case.yaml:1: template: expected the path of a template, found 'gone'")]
    public void EachStateOfTheFlowNeedsOnePanelForTheCheckToPass(string panels, string expected)
    {
        using var host = new FlowHost();
        WritePanel(host);
        host.Write("case", $"{{ components: {{ UiFlowController: {{}} }}, children: {panels} }}");

        Assert.Equal(expected, TestHost.CheckedFaultsOf("case.yaml"));
    }

    // An opening that loops never ends: the home screen kept opening, and never took the touch that starts a level.
    [Fact]
    public void APanelThatOpensWithALoopIsAFaultOfItsLine()
    {
        using var host = new FlowHost();
        WritePanel(host);
        // The loop alone is at fault; the length matches that of the ordinary opening clip.
        host.Write("spin", "{ type: AnimationClip, length: 0.5, loop: true }");
        host.Write("case", """
            rect: {}
            components:
              Canvas: {}
              ClipPlayer: {}
              GameFlowUiPanel: { relatedGameState: flow#loading, dispAnimation: spin }
            children: { Content: { rect: {}, components: { CanvasGroup: {}, SimpleSafeAreaContainer: {} } } }
            """);

        Assert.Equal("case.yaml:5: dispAnimation: 'spin' loops, so the panel would never finish opening, nor settle " +
            "into its idle", TestHost.CheckedFaultsOf("case.yaml"));
    }

    // A home screen whose logo was taken out passed the check, and play logged the clips that slid it in and out, with
    // a trace, each time the screen opened or closed.
    [Theory]
    [InlineData("Content: { rect: {}, components: { CanvasGroup: {}, SimpleSafeAreaContainer: {} } }",
        "case.yaml:5: dispAnimation: Clip slide finds no anchoredPosition at 'Logo' under case\n" +
        "case.yaml:5: hideAnimation: Clip slide finds no anchoredPosition at 'Logo' under case")]
    [InlineData("Content: { rect: {}, components: { CanvasGroup: {}, SimpleSafeAreaContainer: {} }, " +
        "children: { Logo: { rect: {} } } }", "")]
    public void APanelClipThatFindsNothingToDriveIsAFaultOfItsLine(string children, string expected)
    {
        using var host = new FlowHost();
        WritePanel(host);
        // The track names Logo without a path. The passing case has Logo below Content, not
        // directly below the panel, so the target is found deeper down as well.
        host.Write("slide", "{ type: AnimationClip, tracks: { Logo: { anchoredPosition: [[0, [0, 0]]] } } }");
        // The same clip serves for opening and for hiding, so a missing Logo gives two faults on
        // the same line, one for each field.
        host.Write("case", $$"""
            rect: {}
            components:
              Canvas: {}
              ClipPlayer: {}
              GameFlowUiPanel: { relatedGameState: flow#loading, dispAnimation: slide, hideAnimation: slide }
            children: { {{children}} }
            """);

        Assert.Equal(expected, TestHost.CheckedFaultsOf("case.yaml"));
    }

    /// <summary>
    /// Returns a host with the loading panel open and touchable; the caller owns it and has to
    /// dispose of it.
    /// </summary>
    private static FlowHost StartWithPanels(bool crossfade)
    {
        var host = new FlowHost();
        // The panel template has to be written before the scene that uses it is spawned.
        WritePanel(host);
        // The first panel takes the template's default state, loading; the other two override it,
        // so each state of the flow has one panel.
        host.Spawn($$"""
            components: { GameFlowController: {}, UiFlowController: { crossfadeTransitions: {{crossfade}} } }
            children:
              - { template: panel }
              - { template: panel, with: { state: home } }
              - { template: panel, with: { state: play } }
            """);
        // Twice the length of the opening clip. The check after it makes a faulty start fail here,
        // and not as a puzzling result in a test.
        host.StepSeconds(1);
        Assert.Equal(("loading", "loading"), (Shown(), Touchable()));
        return host;
    }

    /// <summary>
    /// Writes the clips and the panel template that the tests share. The state parameter sets both
    /// the name of the panel and the flow state that it shows, which lets Shown and Touchable
    /// answer in state names.
    /// </summary>
    private static void WritePanel(FlowHost host)
    {
        // The clips drive nothing and only take time: 0.5 s each, on which the waits in the tests
        // are based.
        host.Write("clips", """
            assets:
              open: { type: AnimationClip, length: 0.5 }
              close: { type: AnimationClip, length: 0.5 }
            """);
        host.Write("panel", """
            parameters: { state: loading }
            name: $state
            rect: {}
            components:
              Canvas: {}
              ClipPlayer: {}
              GameFlowUiPanel:
                relatedGameState: "flow#$state"
                dispAnimation: clips#open
                hideAnimation: clips#close
            children:
              Content: { rect: {}, components: { CanvasGroup: {}, SimpleSafeAreaContainer: {} } }
            """);
    }

    /// <summary>
    /// A panel counts as shown only if it says so itself and its canvas is enabled as well.
    /// </summary>
    private static string Shown() => NamesOf(panel => panel.IsDisplay && panel.GetComponent<Canvas>()!.Enabled);

    /// <summary>
    /// Touches are governed by the CanvasGroup on Content, below the panel, so a panel can be shown
    /// here and still be missing from this list.
    /// </summary>
    private static string Touchable() => NamesOf(panel => panel.GetComponentBelow<CanvasGroup>()!.Interactable);

    /// <summary>
    /// Names are joined in the order in which the scene search finds the panels, and the result is
    /// an empty string when none passes the test.
    /// </summary>
    private static string NamesOf(Func<UiPanel, bool> test) =>
        string.Join(' ', Scenes.FindAll<UiPanel>().Where(test).Select(panel => panel.Name));
}
