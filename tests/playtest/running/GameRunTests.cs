namespace Airlift.Playtest.Tests;

public sealed class GameRunTests
{
    // The game in a window quits on the fault; the tool's own loop must not step on past it into a timeout.
    [Fact]
    public void ASceneThatCannotBeLoadedStopsTheRunWithItsFault()
    {
        using var run = new GameRun(new RunSettings());
        run.Step();

        Scenes.LoadAsync("levels/none");

        var fault = Assert.Throws<ContentException>(run.Step);
        Assert.StartsWith("The scene 'levels/none' cannot be loaded: ", fault.Message);
    }
}
