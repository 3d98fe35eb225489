/*
 * Drives a bar with two images, one that jumps to new progress and one that catches up, and reads
 * their widths after simulated time. The constructor spawns the bar 200 wide and steps one frame
 * before a test sets progress, so a width of 100 means 0.5. Dispose ends the host after each test
 * case.
 */
using FenwixTweenedProgressBar;

namespace Airlift.Gameplay.Tests;

public sealed class TweenedProgressBarTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly TweenedProgressBar _bar;

    public TweenedProgressBarTests()
    {
        _bar = _host.Spawn("""
            rect: { size: [200, 20] }
            components:
              TweenedProgressBar: { background: ^., instantProgress: ^Back, tweenedProgress: ^Front, reverse: true }
            children:
              Back: { rect: { size: [1, 1] }, components: { Image: { } } }
              Front: { rect: { size: [1, 1] }, components: { Image: { } } }
            """).GetComponent<TweenedProgressBar>()!;
        _host.Step();
    }

    private UiRect Back => (UiRect)_bar.Transform.Children[0];

    private UiRect Front => (UiRect)_bar.Transform.Children[1];

    private (float Back, float Front) Widths => (Back.Rect.Width, Front.Rect.Width);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// On a fall Front jumps and Back trails; on a rise they swap. Progress 1.5 is held to 1, hence
    /// the end width of 200.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 200, 100, 100)]
    [InlineData(0.5f, 1.5f, 200, 100, 200)]
    public void OneImageJumpsAndTheOtherFollows(float from, float to, float back, float front, float end)
    {
        _bar.ForceProgress(from);
        _bar.Progress = to;
        _host.StepSeconds(0.18);
        Assert.Equal((back, front), Widths);

        _host.StepSeconds(0.11);
        // The trailing image is about halfway, at 150, and the other has settled: 150 + 100 when
        // falling, 150 + 200 when rising.
        Assert.Equal(150 + end, Widths.Back + Widths.Front, 10f);

        _host.StepSeconds(0.15);
        Assert.Equal((end, end), Widths);
        Assert.Equal(new Vector2(1, 0.5f), Front.Pivot);
    }

    [Fact]
    public void WithoutADurationItJumpsEvenWhileATrailIsRunning()
    {
        _bar.ForceProgress(1);
        _bar.Progress = 0.5f;
        _bar.TweenDuration = 0;
        _bar.Progress = 0.25f;
        _host.StepSeconds(1);
        Assert.Equal((50, 50), Widths);
    }

    [Fact]
    public void AHiddenBarDoesNotAnimateAndAResizedOneStartsAfresh()
    {
        _bar.ForceProgress(1);
        _bar.SceneObject.SetActive(false);
        _bar.Progress = 0.5f;
        _bar.SceneObject.SetActive(true);
        _host.StepSeconds(1);
        // Back keeps its old width even a second after the bar is shown, so no trail was queued
        // while it was hidden.
        Assert.Equal((200, 100), Widths);

        ((UiRect)_bar.Transform).SizeDelta = new Vector2(400, 20);
        _host.Step();
        // Progress is still 0.5, so Front takes half of 400 while the leftover trail in Back drops
        // to 0.
        Assert.Equal((0, 200), Widths);
    }
}
