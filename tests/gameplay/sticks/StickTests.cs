/*
 * Exercises on-screen sticks and keyboard input from queued presses to the shared down, move and
 * up events, and a mover that listens to those events. Input tests build a StickHost, queue finger
 * or key changes and step a frame so that they are processed, then read what its listeners
 * recorded. The fault tests write small content files and compare the checker's message, where an
 * empty string means that no fault was found.
 */
namespace Airlift.Gameplay.Tests;

public sealed class StickTests
{
    /// <summary>
    /// The sides meet at x = 640: 639 still belongs to LEFT and 640 already to RIGHT.
    /// </summary>
    [Theory]
    [InlineData("LEFT", 639, true)]
    [InlineData("LEFT", 640, false)]
    [InlineData("RIGHT", 640, true)]
    [InlineData("RIGHT", 639, false)]
    [InlineData("ALL_SCREEN", 640, true)]
    public void AStickTakesOneFingerFromItsSide(string side, float x, bool isTaken)
    {
        using var host = new StickHost($"stickSide: {side}");

        InputQueue.PressFinger(0, new Vector2(x, 300));
        InputQueue.PressFinger(1, new Vector2(x, 400));
        host.Step();
        // Finger 1 came second and does not own the stick, so its release must add no "up" or
        // "tap" while finger 0 is still down.
        InputQueue.ReleaseFinger(1, new Vector2(x, 400));
        host.Step();

        Assert.Equal(isTaken ? ["down"] : [], host.Heard);
    }

    /// <summary>
    /// Full strength comes at a drag of 200, and strength is the square of the fraction: 20 gives
    /// 0.1 squared = 0.01, and 100 gives 0.5 squared = 0.25. Past 200 the centre follows at that
    /// distance, so a drag of 300 puts the finger at 600 and the centre at 400. A drag of 2000
    /// would put the centre at 2100, but it is held at 1060. The shortest drag still counts as a
    /// tap on release.
    /// </summary>
    [Theory]
    [InlineData(20, 0.01f, 300, "tap")]
    [InlineData(100, 0.25f, 300, "up")]
    [InlineData(300, 1f, 400, "up")]
    [InlineData(2000, 1f, 1060, "up")]
    public void StrengthIsTheSquaredDragAndTheCentreTrailsWithinItsMargin(
        float drag, float strength, float centre, string release)
    {
        using var host = new StickHost("followFinger: true");
        var element = host.Element;

        InputQueue.PressFinger(0, new Vector2(300, 300));
        host.Step();
        InputQueue.MoveFinger(0, new Vector2(300 + drag, 300));
        host.Step();
        Assert.Equal(strength, host.Direction.X, 4);
        Assert.Equal(new Vector3(centre, 300, 0), element.Position);

        InputQueue.ReleaseFinger(0, new Vector2(300 + drag, 300));
        // The stick glides home after the release, so its resting place is read only after 0.2
        // seconds.
        host.StepSeconds(0.2);
        Assert.Equal(["down", release], host.Heard);
        Assert.Equal(Vector2.Zero, element.AnchoredPosition);
    }

    // A finger held still on a stick of no drag gave a direction that is not a number: the player ran to the left.
    [Theory]
    [InlineData("maxMove: 0", "data/x.yaml:1: maxMove: expected a distance above 0, found '0': a finger held still on " +
        "the stick would run the player to the left")]
    [InlineData("maxMove: -70", "data/x.yaml:1: maxMove: expected a distance above 0, found '-70': a finger held " +
        "still on the stick would run the player to the left")]
    [InlineData("maxMove: 0.5", "")]
    public void AStickOfNoDragIsAFaultOfItsLine(string tuning, string expected)
    {
        using var host = new TestHost();
        host.Write("data/x", $"{{ type: StickController, {tuning} }}");

        Assert.Equal(expected, TestHost.CheckedFaultsOf("data/x.yaml"));
    }

    // A keyboard of no keys loaded and did nothing: the player could not move from it.
    [Theory]
    [InlineData("stickSide: LEFT", "data/x.yaml:1: inputs: required by KeyboardController, but not set")]
    [InlineData("inputs: []", "data/x.yaml:1: inputs: expected at least one item, found a list of 0")]
    [InlineData("inputs: [[Right, RIGHT]]", "")]
    public void AKeyboardThatMapsNoKeyIsAFaultOfItsLine(string keys, string expected)
    {
        using var host = new TestHost();
        host.Write("data/x", $"{{ type: KeyboardController, {keys} }}");

        Assert.Equal(expected, TestHost.CheckedFaultsOf("data/x.yaml"));
    }

    // A drawn stick whose bare CanvasGroup was tidied away passed the check, and failed as the play screen opened; one
    // without its knob would have failed at the first touch.
    [Theory]
    [InlineData("StickUI: { stickTr: ^Knob }", "case.yaml:2: canvasGroup: required by StickUI, but not set")]
    [InlineData("CanvasGroup: {}, StickUI: {}", "case.yaml:2: stickTr: required by StickUI, but not set")]
    [InlineData("CanvasGroup: {}, StickUI: { stickTr: ^Knob }", "")]
    public void ADrawnStickWithoutItsPartsIsAFaultOfItsLine(string components, string expected)
    {
        using var host = new TestHost();
        host.Write("case", $"rect: {{}}\ncomponents: {{ {components} }}\nchildren: {{ Knob: {{ rect: {{}} }} }}");

        Assert.Equal(expected, TestHost.CheckedFaultsOf("case.yaml"));
    }

    [Fact]
    public void AFingerThatComesStraightBackHasTheStickUnderItAtOnce()
    {
        using var host = new StickHost("stickSide: LEFT");
        InputQueue.PressFinger(0, new Vector2(300, 300));
        host.Step();
        InputQueue.ReleaseFinger(0, new Vector2(300, 300));
        host.Step();

        // Only one frame has passed since the release, so the stick is still on its way home when
        // this finger lands. The second frame below would show a return movement that kept running
        // and pulled the stick off the finger.
        InputQueue.PressFinger(0, new Vector2(100, 200));
        host.Step(2);

        Assert.Equal(new Vector3(100, 200, 0), host.Element.Position);

        // It rests at zero, and the place where the second finger caught it on its way back is not its home.
        InputQueue.ReleaseFinger(0, new Vector2(100, 200));
        host.StepSeconds(0.2);
        Assert.Equal(Vector2.Zero, host.Element.AnchoredPosition);
    }

    [Fact]
    public void KeysMakeOneStickAtFullStrengthAndAnUncountedUpIsIgnored()
    {
        using var host = new StickHost("stickSide: LEFT");
        // Right goes down before the keyboard mapping is loaded, so its press is not counted. The
        // release after loading must then be ignored; counted, it would put an "up" or "tap" into
        // Heard or upset the count of held keys.
        InputQueue.PressKey(Key.Right);
        host.Step();
        host.Write("keys", "{ type: KeyboardController, stickSide: RIGHT, inputs: [[Up, UP], [Right, RIGHT]] }");
        Content.Load<KeyboardController>("keys");
        InputQueue.ReleaseKey(Key.Right);
        host.Step();

        InputQueue.PressKey(Key.Up);
        InputQueue.PressKey(Key.Right);
        host.Step(2);
        // Two keys give (1, 0, 1), scaled to length 1 so that a diagonal is no stronger than a
        // single key.
        Assert.Equal(new Vector3(1, 0, 1).Normalized(), host.Direction);

        InputQueue.ReleaseKey(Key.Up);
        host.Step();
        // Right is still held, so letting go of Up must not end the stick; the release is heard
        // once the last key is up.
        Assert.Equal(["down"], host.Heard);
        InputQueue.ReleaseKey(Key.Right);
        host.Step();
        Assert.Equal(["down", "tap"], host.Heard);
    }

    [Fact]
    public void TheSimpleMoverSlidesWhileItsStickIsMoved()
    {
        using var host = new TestHost();
        var mover = host.Spawn("components: { SimpleStickMover: {} }").Transform;
        var moves = Content.Shared<StickMoveEvent>();

        // Of these three moves only the first may steer the mover: the second carries false as its
        // last argument and the third belongs to the other stick. Had either been obeyed, the
        // mover would not end at 5.
        moves.Trigger(StickSide.LEFT, Axis.Forward * 0.5f, default, true);
        moves.Trigger(StickSide.LEFT, Axis.Back, default, false);
        moves.Trigger(StickSide.RIGHT, Axis.Back, default, true);
        host.StepSeconds(1);
        Content.Shared<StickUpEvent>().Trigger(StickSide.LEFT, true);
        host.StepSeconds(1);

        // Half strength for one second covers 5 units, and the second after the up event adds
        // nothing.
        Assert.Equal(5f, mover.Position.Z, 3);
    }

    /// <summary>
    /// A host with a canvas, both input controllers and a drawn stick, which records the shared
    /// stick events for the tests. The tuning text is pasted into the stick controller's settings,
    /// so it must be valid inside braces.
    /// </summary>
    private sealed class StickHost : TestHost
    {
        public StickHost(string tuning)
        {
            Element = (UiRect)Spawn($$"""
                rect: {}
                components:
                  Canvas: {}
                  CanvasScaler: { referenceResolution: [1280, 720] }
                  StickInputController: { stickController: { {{tuning}} } }
                  KeyboardInputController: {}
                children:
                  Stick:
                    rect: {}
                    components: { CanvasGroup: {}, StickUI: { stickTr: ^Knob } }
                    children: { Knob: { rect: {} } }
                """).Transform.Find("Stick")!;
            // The listeners ignore the side, so events from fingers and from keys land in the same
            // list. Direction keeps just the latest move.
            Content.Shared<StickDownEvent>().AddEventListener((_, _) => Heard.Add("down"));
            Content.Shared<StickUpEvent>().AddEventListener((_, moved) => Heard.Add(moved ? "up" : "tap"));
            Content.Shared<StickMoveEvent>().AddEventListener((_, direction, _, _) => Direction = direction);
            // One frame runs before the test queues input, so that the spawned components are
            // already running.
            Step();
        }

        public UiRect Element { get; }

        public List<string> Heard { get; } = [];

        public Vector3 Direction { get; private set; }
    }
}
