/*
 * Checks that GamePerformanceTracker sums up the frames of one context and sends them as an event
 * once the next context begins.
 */
using Airlift.Analytics.Tests.Hub;

namespace Airlift.Analytics.Tests.Events;

public sealed class PerformanceTrackerTests
{
    private static readonly string[] Keys =
        ["context", "frame count", "fast frame rate", "regular frame rate", "slow frame rate", "very slow frame rate"];

    [Fact]
    public void AContextIsReportedWhenTheNextBegins()
    {
        using var host = new HubHost();
        GamePerformanceTracker.SetNewContext("menu");
        foreach (double seconds in (double[])[0.01, 1.0 / 60, 0.01, 0.01, 0.04, 0.03, 0.05, 0.1])
            host.Host.Step(seconds);
        GamePerformanceTracker.SetNewContext("fight");
        GamePerformanceTracker.SetNewContext("end");

        Assert.Equal(["game performance", "game performance"], host.Own.Keys);
        var (menu, fight) = (host.Own.Events[0].Parameters, host.Own.Events[1].Parameters);
        // Of the 8 frames, the four up to 1/60 s are fast (0.5), 0.03 and 0.04 are regular (0.25),
        // 0.05 is slow and 0.1 very slow (0.125 each). They last 0.2667 s together, hence 30
        // frames per second; the pattern allows for rounding.
        Assert.Equal(["menu", "8", "0.5", "0.25", "0.125", "0.125"], Keys.Select(key => menu[key]));
        Assert.Matches(@"^(30|29\.99)", (string)menu["avg fps"]!);
        // A context without frames must report zeros and not divide by its frame count.
        Assert.Equal(["fight", "0", "0", "0", "0", "0"], Keys.Select(key => fight[key]));
        Assert.Equal("0", fight["avg fps"]);
    }
}
