/*
 * Tests the window from both ends: pictures are read back through Capture or from the X display,
 * and input is sent by xdotool as real events. Captured pictures and the pointer count y from the
 * bottom, while Desk counts from the top of the window. The shared collection keeps these tests
 * from running at once, since they compete for one pointer and one keyboard focus.
 */
namespace Airlift.Desktop.Tests;

[Collection(Desk.Collection)]
public sealed class GameWindowTests : WindowedTest
{
    private const string Menu = """
        rect: {}
        components: { Canvas: {} }
        children:
          Play:
            rect: { anchor: top-left, size: [160, 60] }
            components: { Image: { color: "#00ff00" }, Button: {} }
            children:
              Caption:
                rect: { anchor: stretch }
                components: { Label: { text: PLAY, fontSize: 36, color: "#000000" } }
        """;

    [Fact]
    public void ItDrawsALitSceneWithShadowsSkyInterfaceAndText()
    {
        Host.Spawn(Menu);
        Frame();

        var picture = Window.Capture();

        AssertNear(new Color(0, 0, 1), picture.GetPixel(600, 350));
        AssertNear(new Color(0.86f, 0.86f, 0.86f), Seen(picture, 0, 0, -5));
        // The sun lies towards (0, 1, -1), so the ball at (0, 3, 2) throws its shadow 3 down and 3
        // along z, on (0, 0, 5), where only the ambient 0.4 is left.
        AssertNear(new Color(0.4f, 0.4f, 0.4f), Seen(picture, 0, 0, 5));

        var (sunny, shaded) = (Seen(picture, 0.7f, 3.5f, 1.6f), Seen(picture, 0.8f, 2.7f, 2.4f));
        Assert.True(sunny is { R: > 0.8f, G: < 0.1f } && shaded is { R: > 0.3f and < 0.6f, G: < 0.1f });

        // The top left 160 by 60 of a picture 360 high starts at y 300. Blended pixels at the
        // edges of letters count as neither colour, hence the ranges.
        var button = picture.GetPixels(0, 300, 160, 60);
        Assert.InRange(button.Count(pixel => pixel == Color.Green), 7000, 9200);
        Assert.InRange(button.Count(pixel => pixel == Color.Black), 200, 2000);
    }

    [Fact]
    public void EveryFrameIsShownWholeBeforeTheOneAfterItIsDrawn()
    {
        var button = Host.Spawn(Menu).GetComponentBelow<Image>()!;
        for (int frame = 0; frame < 4; frame++)
        {
            // The colours alternate, so a display still showing the previous round fails.
            var colour = frame % 2 == 0 ? Color.Green : Color.Red;
            button.Color = colour;
            Frame();
            Frame();

            // Shown in two pieces, the sky would be there without the button.
            AssertNear(new Color(0, 0, 1), Desk.ShownAt(600, 20));
            AssertNear(colour, Desk.ShownAt(150, 10));
        }
    }

    [Fact]
    public void RealClicksAndKeysArriveEvenWhenTheyAreShorterThanAFrame()
    {
        int clicks = 0;
        Host.Spawn(Menu).GetComponentBelow<Button>()!.OnClick.AddListener(() => clicks++);
        Frame();

        Desk.Send("windowfocus %1 mousemove --window %1 80 30 click 1");
        FramesUntil(() => clicks > 0);
        // 30 from the top of a window 360 high is 330 from the bottom.
        Assert.Equal(new Vector2(80, 330), Touch.PointerPosition);

        Desk.Send("windowfocus %1");
        // These keys name no window and go to the one with the focus, so the line above has to
        // come first.
        Desk.Run("xdotool", "key --delay 0 space keydown d");
        FramesUntil(() => Keyboard.WentDown(Key.Space));
        FramesUntil(() => Keyboard.IsHeld(Key.D) && !Keyboard.IsHeld(Key.Space));
        Desk.Run("xdotool", "keyup d");
        FramesUntil(() => Keyboard.WentUp(Key.D));
        // Still one: the space key has not pressed the button again.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ThePictureFollowsTheSizeOfTheWindow()
    {
        Frame();
        Desk.Send("windowsize %1 540 960");
        FramesUntil(() => Screen.Size == new Vector2(540, 960));
        Frame();

        // Row 950 exists only in the new size; the old picture was 360 high.
        AssertNear(new Color(0, 0, 1), Window.Capture().GetPixel(530, 950));
        Assert.Equal(1, Window.LiveResources.SceneBuffers);
    }
}
