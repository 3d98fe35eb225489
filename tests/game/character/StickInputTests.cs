/*
 * Follows the stick from a push to what it causes: the run and rise requests, the arrows that show
 * them, and a jump made by swiping. The tests push the stick through Arena and listen on the
 * shared events, so listeners are added before the push.
 */
namespace Airlift.Game.Tests;

public sealed class StickInputTests
{
    /// <summary>
    /// Each pair is run,rise for one step. A push of 0.2 is ignored and 0.3 is not; an even
    /// diagonal only runs, while a steeper one also rises. A push down is requested in the first
    /// step and not repeated.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, "0,0 0,0")]
    [InlineData(-0.3f, 0f, "-1,0 -1,0")]
    [InlineData(0.3f, 0.6f, "1,1 1,1")]
    [InlineData(0.6f, 0.6f, "1,0 1,0")]
    [InlineData(0f, -0.6f, "0,-1 0,0")]
    public void TheStickBecomesRequestsInEveryStep(float x, float y, string expected)
    {
        using var arena = new Arena();
        List<string> requests = [];
        Content.Shared<CharacterInputEvent>().AddEventListener((run, rise) => requests.Add($"{(int)run},{(int)rise}"));

        Arena.PushStick(x, y);
        arena.StepUntil(() => requests.Count == 2);

        Assert.Equal(expected, string.Join(' ', requests));
    }

    [Fact]
    public void TheArrowsLightUpWithTheRequestsAndFadeAtTheirOwnRates()
    {
        using var arena = new Arena();
        arena.Write("arrow", "{ rect: {}, components: { CanvasGroup: {} } }");
        var arrows = arena.Spawn("""
            components:
              StickFeedbackUI:
                { upArrow: ^Up, downArrow: ^Down, leftArrow: ^Left, rightArrow: ^Right, alphaSpeedVertical: 4 }
            children: { Up: arrow, Down: arrow, Left: arrow, Right: arrow }
            """).GetComponentsBelow<CanvasGroup>();

        Arena.PushStick(-0.3f, 0.9f);
        arena.Step(3);
        Assert.Equal([1f, 0f, 1f, 0f], arrows.Select(arrow => arrow.Alpha));

        Arena.PushStick(0, 0);
        arena.StepSeconds(0.5);
        // The fade is exponential: e^(-4 × 0.5) is about 0.135 for the vertical arrow at rate 4,
        // and 0.36 fits a rate of 2 for the horizontal one.
        Assert.Equal(0.13f, arrows[0].Alpha, 0.02f);
        Assert.Equal(0.36f, arrows[2].Alpha, 0.02f);
    }

    [Theory]
    [InlineData(0.05, 0)]
    [InlineData(3.0, 1)]
    public void ASwipeJumpsOnceAndOnlyWhenItLastsLongEnough(double seconds, int expectedJumps)
    {
        using var arena = new Arena();
        // Set before the stick is pushed, so that the whole swipe runs under this control type.
        Content.Shared<CheatsManager>().JumpControlTypeProperty = CheatsManager.JumpControlType.JUMP_BY_SWIPE;
        int jumps = 0;
        Content.Shared<CharacterStateEvent>().AddEventListener(
            arena.Player, state => jumps += state == CharacterState.JUMPING ? 1 : 0);

        Arena.PushStick(0.7f, 0.7f);
        arena.StepSeconds(seconds);
        Content.Shared<StickUpEvent>().Trigger(StickSide.LEFT, true);
        arena.StepSeconds(0.5);

        Assert.Equal(expectedJumps, jumps);
    }
}
