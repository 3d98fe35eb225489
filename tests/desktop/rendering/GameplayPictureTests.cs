/*
 * Checks two effects by reading pixels of the window: an object filmed into an interface image,
 * and a flash laid over a renderer. Both tests spawn their objects through Host, let frames pass
 * so that the effect reaches the screen, and then capture the window. Green serves as the signal
 * colour, and IsGreen decides whether it is there.
 */
using Fenwix.Tools.UI;
using Fenwix.Zestra.Runtime.Effects;

namespace Airlift.Desktop.Tests;

/// <summary>The gameplay pieces whose whole point is a picture, checked on the screen itself.</summary>
[Collection(Desk.Collection)]
public sealed class GameplayPictureTests : WindowedTest
{
    [Fact]
    public void AnObjectFilmedForTheInterfaceShowsInItsImage()
    {
        var template = Host.Spawn("""
            position: [0, -500, 0]
            components:
              MeshRenderer: { mesh: { type: Model, shapes: [{ shape: Sphere, size: 2, color: "#00ff00", gloss: 0 }] } }
            """);
        var image = Host.Spawn("""
            rect: { anchor: stretch }
            components: { Canvas: {} }
            children:
              Preview: { rect: { anchor: bottom-left, size: [128, 128], position: [64, 64] }, components: { RawImage: {} } }
            """).Transform.GetComponentBelow<RawImage>()!;

        Renderer3DController.GetOrCreate3DRenderer("Previews").StartRendering(template, new Vector2(128), image);
        Frame();
        Frame();

        // The area is relative to the position, so both are added to reach the middle of the image
        // in window pixels.
        var (place, area) = (image.Rect.Position, image.Rect.Rect);
        var seen = Window.Capture().GetPixel(
            (int)(place.X + area.X + area.Width / 2), (int)(place.Y + area.Y + area.Height / 2));
        Assert.True(IsGreen(seen), $"the middle of the image shows {seen}");
    }

    [Fact]
    public void AFlashCoversItsRendererWithALargerCopyAndGoesAgain()
    {
        var flash = Host.Spawn<AEffect>("""
            position: [0, 3, -2]
            components: { RendererFadeEffect: { renderer: ^Body, specificColorProperty: _Flash, color: "#00ff00" } }
            children:
              Body:
                components:
                  MeshRenderer:
                    mesh: { type: Model, shapes: [{ shape: Sphere, size: 2, color: "#ffffff", gloss: 0 }] }
            """);
        Frame();
        // Taken before the trigger, this colour is what the sphere must return to once the flash
        // is over.
        var before = Seen(Window.Capture(), 0, 3, -2);
        Assert.False(IsGreen(before));

        flash.Trigger();
        Frame();
        Frame();
        Assert.True(IsGreen(Seen(Window.Capture(), 0, 3, -2)), "the flash does not show");

        // The loop ends when the effect stops playing; one more frame is drawn so that the capture
        // shows the sphere without it.
        FramesUntil(() => !flash.IsPlaying);
        Frame();
        AssertNear(before, Seen(Window.Capture(), 0, 3, -2));
    }

    /// <summary>
    /// Green must lead both other channels by more than 0.3, so white and grey fail however bright
    /// they are, while a shaded green such as (0.3, 0.7, 0.3) passes.
    /// </summary>
    private static bool IsGreen(Color color) => color.G > color.R + 0.3f && color.G > color.B + 0.3f;
}
