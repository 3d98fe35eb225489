using System.Diagnostics;

namespace Airlift.Desktop;

/// <summary>Holds a frame rate by sleeping, and measures how long each frame took.</summary>
public sealed class FramePacer
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _previous;
    private double _due;

    /// <summary>Waits until the next frame is due and returns the seconds since the last one.</summary>
    public double NextFrame(int framesPerSecond)
    {
        // Counting from when a frame was due, not from when it came, evens out the oversleeping.
        double now = _watch.Elapsed.TotalSeconds;
        _due = Math.Max(_due + 1.0 / framesPerSecond, now);
        Thread.Sleep(TimeSpan.FromSeconds(_due - now));

        now = _watch.Elapsed.TotalSeconds;
        double elapsed = now - _previous;
        _previous = now;
        return elapsed;
    }
}
