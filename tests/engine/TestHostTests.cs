/*
 * Checks that a wait which runs out of game time throws, and names its condition by source text or
 * by the description passed in.
 */
namespace Airlift.Engine.Tests;

public sealed class TestHostTests
{
    [Fact]
    public void AWaitThatGivesUpNamesWhatItWaitedFor()
    {
        using var host = new TestHost();

        // The frame count is never negative, so this wait must run out.
        var named = Assert.Throws<TimeoutException>(() => host.StepUntil(() => Clock.FrameCount < 0, maxSeconds: 1));
        var described = Assert.Throws<TimeoutException>(() => host.StepUntil(() => false, 1, "the end of time"));

        Assert.Equal(
            ("Waited 1 s of game time in vain for () => Clock.FrameCount < 0",
                "Waited 1 s of game time in vain for the end of time"),
            (named.Message, described.Message));
    }
}
