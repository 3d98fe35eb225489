namespace Airlift.Game.Tests;

public sealed class ShippedContentTests
{
    // The check that `playtest lint` prints, so that CI refuses what a designer would be told of.
    [Fact]
    public void EveryFileLoadsWithoutAFault()
    {
        using var host = TestHost.WithShippedContent();
        Assert.NotEmpty(Content.Paths);

        var faults = Content.Check();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
