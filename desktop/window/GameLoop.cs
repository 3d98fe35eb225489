using System.Runtime.InteropServices;

namespace Airlift.Desktop;

/// <summary>Runs the engine in a window until the player or the system asks for an end, then quits in order.</summary>
internal sealed class GameLoop(GameWindow window)
{
    private const int DefaultFrameRate = 60;

    private volatile bool _isInterrupted;

    public void Run(HostOptions options)
    {
        // The handlers outlive the host, so that a second interrupt cannot cut its saving short.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var host = new GameHost(options);

        window.ReportSize();
        host.Start();
        var pacer = new FramePacer();
        double elapsed = 1.0 / DefaultFrameRate;
        while (!_isInterrupted && !window.IsClosing)
        {
            window.PumpInput();
            host.Step(elapsed);
            window.DrawFrame();
            elapsed = pacer.NextFrame(host.TargetFrameRate > 0 ? host.TargetFrameRate : DefaultFrameRate);
        }
    }

    private void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        _isInterrupted = true;
    }
}
