namespace Airlift.Desktop;

/// <summary>
/// Runs the engine in a window until the player or the system asks for an end, or the content turns out to be broken,
/// then quits in order. Errors are written to the standard error stream as well as to the log.
/// </summary>
internal sealed class GameLoop(GameWindow window, StopSignals stop)
{
    private const int DefaultFrameRate = 60;

    // Out of focus the picture stands still. It is drawn now and then, in case the window has been uncovered.
    private const float BackgroundRedrawSeconds = 1;

    private Vector2 _drawnSize;
    private float _drawnAt;

    /// <summary>Answers false when a content fault ended the run, once the host has quit and saved.</summary>
    public bool Run(HostOptions options)
    {
        using var host = new GameHost(options with { EchoesErrors = true });
        try
        {
            Play(host);
            return host.ContentFault is null;
        }
        catch (ContentException error)
        {
            // The first scene is loaded at the start, and its fault says no more than that of any later one.
            EngineLog.Error(error.Message);
            return false;
        }
        catch (Exception error)
        {
            // A player who started the game from an icon has only the log to show for a crash.
            EngineLog.Exception(error);
            throw;
        }
    }

    private void Play(GameHost host)
    {
        window.ReportSize();
        host.Start();
        var pacer = new FramePacer();
        double elapsed = 1.0 / DefaultFrameRate;
        // A scene that could not be loaded would leave the loading screen up for ever.
        while (!stop.IsRequested && !window.IsClosing && host.ContentFault is null)
        {
            window.PumpInput();
            host.Step(elapsed);
            if (host.HasFocus || Screen.Size != _drawnSize || Clock.RealTime - _drawnAt >= BackgroundRedrawSeconds)
                Draw();
            else
                window.ShowWaitingFrame();
            elapsed = pacer.NextFrame(host.TargetFrameRate > 0 ? host.TargetFrameRate : DefaultFrameRate);
        }
    }

    private void Draw()
    {
        window.DrawFrame();
        (_drawnSize, _drawnAt) = (Screen.Size, Clock.RealTime);
    }
}
