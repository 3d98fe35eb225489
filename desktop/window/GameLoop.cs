using System.Runtime.InteropServices;

namespace Airlift.Desktop;

/// <summary>Runs the engine in a window until the player or the system asks for an end, then quits in order.</summary>
internal sealed class GameLoop(GameWindow window)
{
    private const int DefaultFrameRate = 60;

    // Out of focus the picture stands still, and is only drawn in case the window is uncovered or resized.
    private const int BackgroundFrameRate = 10;

    private volatile bool _isInterrupted;

    public void Run(HostOptions options)
    {
        // The handlers outlive the host, so that a second interrupt cannot cut its saving short.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);
        using var host = new GameHost(options);
        try
        {
            Play(host);
        }
        catch (Exception exception)
        {
            // A player who started the game from an icon has only the log to show for a crash.
            EngineLog.Exception(exception);
            throw;
        }
    }

    private static int FrameRateOf(GameHost host) => host switch
    {
        { HasFocus: false } => BackgroundFrameRate,
        { TargetFrameRate: > 0 } => host.TargetFrameRate,
        _ => DefaultFrameRate,
    };

    private void Play(GameHost host)
    {
        window.ReportSize();
        host.Start();
        var pacer = new FramePacer();
        double elapsed = 1.0 / DefaultFrameRate;
        while (!_isInterrupted && !window.IsClosing)
        {
            window.PumpInput();
            host.Step(elapsed);
            window.DrawFrame();
            elapsed = pacer.NextFrame(FrameRateOf(host));
        }
    }

    private void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        _isInterrupted = true;
    }
}
