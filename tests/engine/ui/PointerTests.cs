/*
 * Checks which object a finger reaches through canvases, groups and clips, and which events that
 * object then gets. The tests build a fresh Stage from the Panel scene, set up an obstacle, a
 * popup or a listener, and play a drag. Callbacks gather the results while the drag runs: clicks
 * from the button, the answer about the interface from Touch.FingerDown, and the order of events
 * from Listener.
 */
namespace Airlift.Engine.Tests;

public sealed class PointerTests
{
    /// <summary>
    /// Go runs from x 440 to 840, but the panel clips it to 540 to 740. The button has no picture
    /// of its own, so the finger hits its child Face. Cover comes after Panel and lies in front
    /// once it is active.
    /// </summary>
    private const string Panel = """
        Panel:
          rect: { size: [200, 200] }
          components: { Canvas: {}, CanvasGroup: {}, ClipArea: {} }
          children:
            Go:
              rect: { size: [400, 100] }
              components: { Button: {} }
              children: { Face: { rect: { anchor: stretch }, components: { Image: {} } } }
        Cover: { active: false, rect: {}, components: { Image: {} } }
        """;

    /// <summary>
    /// A locked or covered button gives no click but still counts as interface under the finger;
    /// where the finger passes through, both answers are negative.
    /// </summary>
    [Theory]
    [InlineData("nothing", 1, true)]
    [InlineData("button off", 0, true)]
    [InlineData("group off", 0, true)]
    [InlineData("covered", 0, true)]
    [InlineData("group lets through", 0, false)]
    [InlineData("canvas off", 0, false)]
    [InlineData("clipped", 0, false)]
    [InlineData("scaled away", 0, false)]
    public void WhatStandsBetweenAFingerAndAButton(string obstacle, int expectedClicks, bool expectedOver)
    {
        using var stage = new Stage(Panel);
        var (clicks, isOver) = (0, false);
        stage.Get<Button>("Panel/Go").OnClick.AddListener(() => clicks++);
        Touch.FingerDown += finger => isOver = EventSystem.Current.IsPointerOverInterface(finger.Index);
        stage.Get<Button>("Panel/Go").Interactable = obstacle != "button off";
        stage.Get<CanvasGroup>("Panel").Interactable = obstacle != "group off";
        stage.Get<CanvasGroup>("Panel").BlocksPointer = obstacle != "group lets through";
        stage.Get<Canvas>("Panel").Enabled = obstacle != "canvas off";
        stage.Get<UiRect>("Panel").LocalScale = new Vector3(obstacle == "scaled away" ? 0 : 1);
        stage.Get<UiRect>("Cover").SceneObject.SetActive(obstacle == "covered");

        // At 800 the finger is within Go's rect but beyond the panel's edge at 740.
        stage.Drag(new Vector2(obstacle == "clipped" ? 800 : 640, 360));

        Assert.Equal((expectedClicks, expectedOver), (clicks, isOver));
    }

    /// <summary>
    /// At 900 the finger is off the button. Leaving does not cancel the press, so a release back on
    /// it still clicks; the return adds no word, because Listener does not handle entering.
    /// </summary>
    [Theory]
    [InlineData(640, 650, "down up click")]
    [InlineData(900, 900, "down exit up")]
    [InlineData(900, 640, "down exit up click")]
    public void APressClicksOnlyWhenItEndsOnItsObject(float via, float end, string expected)
    {
        using var stage = new Stage(Panel);
        var listener = stage.Get<UiRect>("Panel/Go").SceneObject.AddComponent<Listener>();

        stage.Drag(new Vector2(640, 360), new Vector2(via, 360), new Vector2(end, 360));

        Assert.Equal(expected, string.Join(' ', listener.Heard));
    }

    [Fact]
    public void TheCanvasWithTheHigherOrderIsHitFirstAndMayVanishUnderTheFinger()
    {
        using var stage = new Stage(Panel);
        var popup = stage.Spawn("{ rect: {}, components: { Canvas: { sortOrder: 1 }, Image: {}, Button: {} } }");
        // This brings the root's canvases up again after the popup was spawned; the order of the
        // hits must still follow sortOrder.
        stage.Root.SetActive(false);
        stage.Root.SetActive(true);
        List<UiGraphic> hits = [];

        EventSystem.Current.CastPointer(new Vector2(640, 360), hits);
        Assert.Equal([popup.Name, "Face"], hits.Select(hit => hit.Name));

        // The popup vanishes as the press arrives, and the button behind it must hear nothing of
        // that gesture, not even its release.
        Touch.FingerDown += _ => popup.Destroy();
        var listener = stage.Get<UiRect>("Panel/Go").SceneObject.AddComponent<Listener>();
        stage.Drag(new Vector2(640, 360), new Vector2(660, 360));
        Assert.Empty(listener.Heard);
    }

    private sealed class Listener
        : SceneBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Heard.Add("up");

        public void OnPointerClick(PointerEvent pointer) => Heard.Add("click");

        public void OnPointerExit(PointerEvent pointer) => Heard.Add("exit");
    }
}
