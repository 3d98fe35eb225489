using System.Diagnostics;

namespace Airlift.Desktop;

/// <summary>Adds up, pass by pass, the draws, triangles and time of the frames drawn since it was last read.</summary>
internal sealed class PassTally
{
    private readonly Totals[] _passes = new Totals[Enum.GetValues<RenderPass>().Length];
    private RenderPass _current;
    private long _since;
    private int _frames;

    /// <summary>
    /// Puts the time from the previous call on the pass that was under way, and moves on to the next.
    /// </summary>
    public void Begin(RenderPass pass)
    {
        long now = Stopwatch.GetTimestamp();
        if (_since != 0)
            _passes[(int)_current].Ticks += now - _since;
        (_current, _since) = (pass, now);
    }

    public void Count(int triangles)
    {
        ref var totals = ref _passes[(int)_current];
        totals.Draws++;
        totals.Triangles += triangles;
    }

    /// <summary>Puts the time from the previous call on the pass that was under way, and stops the clock.</summary>
    public void Stop()
    {
        if (_since != 0)
            Begin(_current);
        _since = 0;
    }

    /// <summary>Forgets the time since the previous call, which belongs to no pass.</summary>
    public void Restart() => _since = 0;

    public void CountFrame() => _frames++;

    /// <summary>The figures of each pass per frame, and a fresh start.</summary>
    public Dictionary<RenderPass, PassFigures> Take()
    {
        double frames = Math.Max(_frames, 1);
        var figures = new Dictionary<RenderPass, PassFigures>();
        foreach (var pass in Enum.GetValues<RenderPass>())
        {
            var totals = _passes[(int)pass];
            double milliseconds = Stopwatch.GetElapsedTime(0, totals.Ticks).TotalMilliseconds;
            figures[pass] = new PassFigures(
                Math.Round(totals.Draws / frames, 1),
                Math.Round(totals.Triangles / frames),
                Math.Round(milliseconds / frames, 2));
        }

        Array.Clear(_passes);
        _frames = 0;
        return figures;
    }

    private struct Totals
    {
        public long Draws;
        public long Triangles;
        public long Ticks;
    }
}
