using Quintor.Runtime.GameFlow;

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

    // The autopilot pressed a button's middle even off the screen, and so won with a home screen whose Play button no
    // player could reach. A button that shows in part is pressed where it shows.
    [Theory]
    [InlineData(-1200,
        @"^'Play' lies off the 1280x720 screen, from \(\d+, -\d+\) to \(\d+, -\d+\): a player could never press it\.$")]
    [InlineData(-100, null)]
    public void AButtonIsPressedWhereItShowsOnTheScreen(float down, string? refusal)
    {
        using var run = new GameRun(new RunSettings());
        new Menus(run).AwaitScreen(Stage.Home);
        var play = Scenes.FindFirst<HomeUi>()!.GetComponentsBelow<AnimButton>().First(button => button.Name == "Play");
        ((UiRect)play.Transform).AnchoredPosition += new Vector2(0, down);

        if (refusal is not null)
        {
            Assert.Matches(refusal, Assert.Throws<InvalidOperationException>(Click).Message);
            return;
        }

        Click();
        run.StepUntil(Stage.Intro);

        void Click() => run.Click(play);
    }
}
