/*
 * Runs work and adds one time and one byte count per call to its two sets of samples.
 */
using System.Diagnostics;

namespace Airlift.Playtest;

/// <summary>Notes how long each piece of work takes, and what all threads allocate meanwhile.</summary>
internal sealed class Meter
{
    public Samples Ms { get; } = new();

    public Samples Bytes { get; } = new();

    public static Meter Repeat(int times, Action work)
    {
        var meter = new Meter();
        for (int i = 0; i < times; i++)
            meter.Measure(work);
        return meter;
    }

    public void Measure(Action work)
    {
        // Bytes are counted outside the timed stretch, so that the precise count does not add to
        // the milliseconds.
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        long began = Stopwatch.GetTimestamp();
        work();
        var taken = Stopwatch.GetElapsedTime(began);
        Bytes.Add(GC.GetTotalAllocatedBytes(precise: true) - allocated);
        Ms.Add(taken.TotalMilliseconds);
    }
}
