using System.Runtime.InteropServices;

namespace Airlift.Desktop;

/// <summary>Runs a host in a window until the player, the game or the system asks for an end.</summary>
public sealed class GameLoop(GameWindow window, GameHost host)
{
    private const int DefaultFrameRate = 60;

    private volatile bool _isInterrupted;

    /// <summary>Starts the host and returns between two frames, so that disposing of it quits in order.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);

        window.ReportSize();
        host.Start();
        var pacer = new FramePacer();
        var elapsed = 1.0 / DefaultFrameRate;
        while (!_isInterrupted && !window.IsClosing && !host.IsQuitting)
        {
            window.PumpInput();
            host.Step(elapsed);
            window.DrawFrame();
            elapsed = pacer.NextFrame(host.TargetFrameRate > 0 ? host.TargetFrameRate : DefaultFrameRate);
        }

        // Still under the signal handlers: a second interrupt must not cut the saving short.
        host.Dispose();
    }

    private void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        _isInterrupted = true;
    }
}
