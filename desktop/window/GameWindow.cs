using Raylib_cs;

namespace Airlift.Desktop;

/// <summary>
/// The native window. Open it, give its <see cref="Services"/> to a host, then for each frame pump the input, step
/// the host and draw. A process can have one at a time.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const float StandardDpi = 96;

    private readonly GraphicsDevice _device;
    private readonly InputFeed _input = new();
    private readonly Action _present;

    // Drawn into the window and not yet shown.
    private bool _isFrameWaiting;

    /// <summary>Ends the process, with one line of explanation, when there is no display or no OpenGL 3.3.</summary>
    public GameWindow(WindowSize size, string contentFolder, bool waitsForDisplay = true)
    {
        // Minimised, Raylib would otherwise block until the window comes back, and signals would go unanswered.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (waitsForDisplay)
            flags |= ConfigFlags.VSyncHint;

        // Elsewhere a window is measured in real pixels to begin with.
        if (OperatingSystem.IsMacOS())
            flags |= ConfigFlags.HighDpiWindow;

        StartFailure.Watch();
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(size.Width, size.Height, "Airlift");
        Raylib.SetWindowMinSize(WindowSize.SmallestSide, WindowSize.SmallestSide);
        Raylib.SetExitKey(KeyboardKey.Null);
        SetIcon(Path.Combine(contentFolder, "pictures", "icon.png"));
        _device = new GraphicsDevice(Path.Combine(contentFolder, "shaders"));
        _present = Present;
    }

    /// <summary>The graphics device and the clipboard, for <see cref="HostOptions.Services"/>.</summary>
    public object[] Services => [_device, new WindowClipboard()];

    public bool IsClosing => Raylib.WindowShouldClose();

    public GpuCounts LiveResources => _device.Counts;

    /// <summary>Tells the current host how large the window is. Call it before the host starts.</summary>
    public void ReportSize() =>
        Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), StandardDpi * Raylib.GetWindowScaleDPI().X);

    /// <summary>Hands the window's size, focus, keys and mouse to the current host.</summary>
    public void PumpInput()
    {
        _input.Poll();
        ReportSize();
        _input.Forward();
    }

    public void DrawFrame()
    {
        if (Raylib.IsWindowMinimized())
        {
            // Kept waiting, a frame from before would flash up when the window comes back.
            ShowWaitingFrame();
            return;
        }

        if (!_device.PresentsLate)
        {
            _device.DrawFrame();
            Present();
            return;
        }

        _device.DrawFrame(_isFrameWaiting ? _present : null);
        _isFrameWaiting = true;
    }

    /// <summary>Shows the frame drawn last, if it still waits, for a loop that will not draw again soon.</summary>
    public void ShowWaitingFrame()
    {
        if (!_isFrameWaiting)
            return;

        _isFrameWaiting = false;
        _device.FinishPicture();
        Present();
    }

    /// <summary>
    /// What each pass of the frames drawn since the previous call sent, and how long it took, per frame.
    /// </summary>
    public Dictionary<RenderPass, PassFigures> TakePassFigures() => _device.Tally.Take();

    /// <summary>Draws the frame into a new texture instead of showing it.</summary>
    public Texture Capture()
    {
        _device.DrawFrame(_isFrameWaiting ? _present : null);
        _device.FinishPicture();
        _isFrameWaiting = _device.PresentsLate;
        byte[] pixels = new byte[Screen.Width * Screen.Height * 4];
        Surface.Window.Read(pixels);

        // The window ignores its alpha channel; a picture file would not.
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return new Texture(Screen.Width, Screen.Height, pixels);
    }

    public void SaveScreenshot(string path) => File.WriteAllBytes(path, Capture().EncodePng()!);

    public void Dispose()
    {
        _device.Dispose();
        Raylib.CloseWindow();
    }

    private void Present()
    {
        _device.Tally.Begin(RenderPass.Present);
        Raylib.SwapScreenBuffer();
        _device.Tally.Stop();
    }

    private static void SetIcon(string path)
    {
        // On macOS the icon belongs to the application's bundle, not to its windows.
        if (OperatingSystem.IsMacOS() || !File.Exists(path))
            return;

        var icon = Raylib.LoadImage(path);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }
}
