/*
 * Queues key and finger input, steps a host frame by frame and compares what Keyboard, Touch and a
 * Button then report. Queued input only shows once a frame is stepped, so the order in each test
 * is queue, step, compare.
 */
namespace Airlift.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void TapsShorterThanAFrameAreSpreadOverFrames()
    {
        using var host = new TestHost();
        for (int i = 0; i < 2; i++)
        {
            // Both taps are queued before the first frame. One change of the key shows per frame,
            // so four changes fill four frames and the fifth has none.
            InputQueue.PressKey(Key.Space);
            InputQueue.ReleaseKey(Key.Space);
        }

        List<string> frames = [];
        for (int i = 0; i < 5; i++)
        {
            host.Step();
            frames.Add(Keyboard.WentDown(Key.Space) ? "down" : Keyboard.WentUp(Key.Space) ? "up" : "-");
        }

        Assert.Equal(["down", "up", "down", "up", "-"], frames);
    }

    [Fact]
    public void FingersGoDownWhereTheyWerePressedAndUpdateWhileHeld()
    {
        using var host = new TestHost();
        List<string> heard = [];
        Touch.FingerDown += finger => heard.Add($"down {finger.Index} {finger.ScreenPosition.X}");
        Touch.FingerUpdate += finger => heard.Add($"held {finger.Index} {finger.ScreenPosition.X}");
        Touch.FingerUp += finger => heard.Add($"up {finger.Index} {finger.ScreenPosition.X}");

        // Finger 0 moves without being pressed and must stay unheard. Finger 1 still goes down at
        // 10, although its move to 20 is queued before the first frame.
        InputQueue.MoveFinger(0, new Vector2(5));
        InputQueue.PressFinger(1, new Vector2(10));
        InputQueue.MoveFinger(1, new Vector2(20));
        host.Step(3);
        InputQueue.ReleaseFinger(1, new Vector2(30));
        host.Step(2);

        Assert.Equal(["down 1 10", "held 1 10", "held 1 20", "held 1 20", "up 1 30"], heard);
    }

    [Fact]
    public void LosingFocusLetsGoOfEverythingWithoutClicking()
    {
        using var stage = new Stage("Go: { rect: {}, components: { Image: {}, Button: {} } }");
        var (clicks, lifts) = (0, 0);
        stage.Get<Button>("Go").OnClick.AddListener(() => clicks++);
        Touch.FingerUp += _ => lifts++;
        InputQueue.PressKey(Key.D);
        InputQueue.PressFinger(0, stage.Area("Go").Center);
        stage.Step();

        // The finger is over the button when focus goes, so an ordinary lift would click. Here the
        // lift must be heard once without a click.
        stage.Host.SetFocus(false);
        stage.Step();
        stage.Host.SetFocus(true);
        stage.Step();

        Assert.True(Keyboard.WentUp(Key.D));
        Assert.Equal((0, 1), (clicks, lifts));
    }
}
