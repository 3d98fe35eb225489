/*
 * Pins the frame timing of sequences, which chain actions and waits. Mark stores the frame number
 * of a call, and the host's frames last 1/60 second, so half a second is 30 frames. Run performs
 * the first step at once, in frame 0, and the rest follows as the host steps.
 */
using System.Collections;

namespace Airlift.Core.Tests;

public sealed class SequenceTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<int> _frames = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void StepsFollowEachOtherOnTheRightFrames()
    {
        var tail = Sequence.Create().WaitUntil(() => Clock.FrameCount >= 50).WaitUntil(null).AddAction(Mark);
        var sequence = Sequence.Create()
            .AddAction(Mark).AddAction(Mark)
            .AddFrameDelay(3).AddAction(Mark)
            .AddDelay(0.5f).AddAction(Mark)
            .AddSequence(tail);
        // Added after tail was put into the sequence, so it must not run: AddSequence takes the
        // steps present at that moment.
        tail.AddAction(Mark);

        sequence.Run();

        Assert.Equal(51, _host.StepUntil(() => !sequence.IsRunning));
        // An action uses up its frame: marks at 0 and 1, then a wait of 3 from frame 2 gives 5,
        // and 30 frames from 6 give 36. A met or null condition costs none, hence 50 exactly.
        Assert.Equal([0, 1, 5, 36, 50], _frames);
    }

    [Theory]
    [InlineData(3, new[] { 30, 91, 152 })]
    [InlineData(0, new[] { 30 })]
    [InlineData(-2, new[] { 30 })]
    public void PassesAreSpacedByTheRepeatDelayWithNoneAfterTheLast(int repeats, int[] expected)
    {
        var sequence = Sequence.Create().AddAction(Mark);

        sequence.RunRepeat(repeats, initialDelay: 0.5f, repeateRate: 1);

        // Passes start 61 frames apart, 1 for the action and 60 for the delay. Ending one frame
        // after the last mark rules out a trailing delay.
        Assert.Equal(expected[^1] + 1, _host.StepUntil(() => !sequence.IsRunning));
        Assert.Equal(expected, _frames);
    }

    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 4)]
    public void StopFinishesThePassAndStopNowOnlyTheStep(bool now, int expectedCalls)
    {
        var sequence = Sequence.Create().AddAction(Mark).AddAction(Mark).AddAction(Mark);
        sequence.RunRepeat(-1);
        _host.Step(3);

        (now ? (Action)sequence.StopNow : sequence.Stop)();
        _host.Step(10);

        // Run and three frames make four calls, the fourth opening the second pass. StopNow adds
        // none; Stop lets that pass finish, which makes six.
        Assert.Equal(expectedCalls, _frames.Count);
        Assert.False(sequence.IsRunning);
    }

    [Fact]
    public void OnlyRealTimeDelaysEndWhileTheGameIsPaused()
    {
        Clock.Scale = 0;
        Sequence.Run(Mark, 0.1f);
        Sequence.Create().AddRealTimeDelay(0.5f).AddAction(Mark).Run();

        _host.StepSeconds(2);

        Assert.Equal([30], _frames);
    }

    [Fact]
    public void MisuseIsOnlyAWarning()
    {
        var sequence = Sequence.Create().AddFrameDelay(2).AddAction(Mark);

        sequence.StopNow();
        sequence.Run();
        sequence.Run();
        _host.Step(10);

        Assert.Equal([2], _frames);
        Assert.Equal(
            ["[sequence]: Sequence is not Running", "[corvel]: Sequence is already Running"],
            _host.Messages(LogKind.Warning));
    }

    [Fact]
    public void ARunThatFailsOrIsStoppedFromOutsideIsOver()
    {
        var failing = Sequence.Create().AddFrameDelay(1).AddAction(() => throw new InvalidOperationException());
        var waiting = Sequence.Create().AddDelay(100);
        failing.Run();
        waiting.Run();

        _host.Step();
        Assert.False(failing.IsRunning);
        Assert.Single(_host.TakeErrors());

        MainThreadExecutor.StopAllRoutine();
        Assert.False(waiting.IsRunning);
    }

    [Fact]
    public void AnEndlessSequenceThatNeverWaitsTakesAFramePerPass()
    {
        // Without a frame between passes, this empty endless sequence would never return from
        // RunRepeat.
        Sequence.Create().RunRepeat(-1);
        Sequence.RunRepeat(MarkWithoutWaiting, -1);

        _host.Step(2);

        Assert.Equal([0, 1, 2], _frames);

        IEnumerator MarkWithoutWaiting()
        {
            Mark();
            yield break;
        }
    }

    private void Mark() => _frames.Add(Clock.FrameCount);
}
