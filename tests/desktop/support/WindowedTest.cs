/*
 * Joins a GameWindow to a TestHost through the window's services and spawns the stage in it. Tests
 * change the scene through Host, run Frame or FramesUntil, and then compare colours, with Seen
 * turning a world point into a pixel. The window must exist before the host and outlive it.
 */
namespace Airlift.Desktop.Tests;

/// <summary>A host in a real window, looking from the side at a ball that floats over white ground.</summary>
public abstract class WindowedTest : IDisposable
{
    private const string Stage = """
        components:
          Atmosphere:
            lighting: { sunDirection: [0, 1, -1], sunColor: [0.5, 0.5, 0.5], skyAmbient: [0.4, 0.4, 0.4] }
            sky: { top: "#0000ff", middle: "#0000ff", horizon: "#0000ff", discAngle: 0, glowColor: "#00000000" }
        children:
          Camera: { position: [12, 6, 0], rotation: [20, -90, 0], components: { Camera: { fieldOfView: 45 } } }
          Ground:
            components:
              MeshRenderer: { mesh: { type: Model, shapes: [{ size: [8, 1, 40], position: [0, -0.5, 0] }] } }
          Ball:
            position: [0, 3, 2]
            components:
              MeshRenderer: { mesh: { type: Model, shapes: [{ shape: Sphere, size: 2, color: "#ff0000", gloss: 0 }] } }
        """;

    protected WindowedTest()
    {
        // Comes first, so that without a display the test is skipped before a window is opened.
        Desk.RequireDisplay();
        Window = new GameWindow(new WindowSize(640, 360), Repository.ContentFolder, waitsForDisplay: false);
        Host = new TestHost(options => options with { Services = Window.Services });
        Window.ReportSize();
        Root = Host.Spawn(Stage).Transform;
    }

    protected GameWindow Window { get; }

    protected TestHost Host { get; }

    protected Transform Root { get; }

    public void Dispose()
    {
        // The host goes first, and the window is disposed even if that throws.
        using (Window)
            Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Color Seen(Texture picture, float x, float y, float z)
    {
        var point = Camera.Main!.WorldToScreen(new Vector3(x, y, z));
        return picture.GetPixel((int)point.X, (int)point.Y);
    }

    /// <summary>
    /// The distance spans all components together: 0.03 off in three of them is 0.052 and passes.
    /// </summary>
    protected static void AssertNear(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.06f, $"{actual} is not {expected}");

    protected void Frame()
    {
        Window.PumpInput();
        Host.Step();
        Window.DrawFrame();
    }

    /// <summary>
    /// Runs at least one frame and checks after each, so a state that lasts a single frame is seen.
    /// </summary>
    protected void FramesUntil(Func<bool> condition) => Desk.WaitUntil(() =>
    {
        Frame();
        return condition();
    });
}
