/*
 * Checks the life of a single tweener: delay, loops, direction, stop, restart, pause and direct
 * sampling. The tests share one target, one set of tween data and one tweener, which moves x to 10
 * over a second and logs its start and end in a list. A test changes the data after the tweener is
 * built but before Play, so the tweener has to read it no earlier than that.
 */
using Fenwix.FenTweener;

namespace Airlift.Gameplay.Tests;

public sealed class TweenerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Transform _target = new SceneObject("Target").Transform;
    private readonly TransformTweenData _data = new() { position = { Value = new Vector3(10, 0, 0) } };
    private readonly List<string> _events = [];
    private readonly TransformTweener _tweener;

    /// <summary>
    /// Built in the constructor because a field initialiser cannot refer to the other instance
    /// fields.
    /// </summary>
    public TweenerTests() => _tweener = new TransformTweener(_target, _data)
    {
        OnAnimationStart = () => _events.Add("start"),
        OnAnimationEnd = () => _events.Add("end"),
    };

    private float X => _target.LocalPosition.X;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void WaitsThenMovesOnlyTheAnimatedValuesInRealTime()
    {
        // With the clock's scale at zero, only a tweener that runs on unscaled time can move.
        Clock.Scale = 0;
        _data.delay = 0.25f;
        // The two delays add up to 0.5 seconds, so at 0.45 it counts as playing but has not raised
        // its start.
        _tweener.Play(0.25f);
        _host.StepSeconds(0.45);
        Assert.True(_tweener.IsPlaying);
        Assert.Empty(_events);

        // The scale is not animated, so a change made during the wait must survive the run.
        _target.LocalScale = new Vector3(3);
        _host.StepSeconds(0.55);
        // One second in all, less the 0.5 of delay, leaves the move halfway.
        Assert.Equal(5, X, 0.2f);

        _host.StepUntil(() => !_tweener.IsPlaying);
        Assert.Equal((10, new Vector3(3)), (X, _target.LocalScale));
        Assert.Equal(["start", "end"], _events);
    }

    [Theory]
    [InlineData(0, EAnimationMode.TO, 60, 10)]
    [InlineData(3, EAnimationMode.TO, 180, 10)]
    [InlineData(1, EAnimationMode.FROM, 60, 0)]
    public void PlaysItsLoopsInItsDirection(int loops, EAnimationMode mode, int frames, float end)
    {
        (_data.loops, _data.mode) = (loops, mode);
        _tweener.Play();
        // No frame has run yet: FROM puts the target at 10 within Play itself, while TO leaves it
        // at 0.
        Assert.Equal(10 - end, X);

        Assert.InRange(_host.StepUntil(() => !_tweener.IsPlaying), frames, frames + 3);
        Assert.Equal(end, X);
        Assert.Equal(["start", "end"], _events);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 10)]
    public void StoppingEndsItOnceWhereItIsOrAtTheEnd(bool complete, float expected)
    {
        _tweener.Play();
        _host.StepSeconds(0.5);
        _tweener.Stop(complete);
        // The second call must do nothing, or "end" would be logged twice.
        _tweener.Stop(complete);
        Assert.Equal(expected, X, 0.01f);
        Assert.Equal(["start", "end"], _events);

        // Left to run on, it would have come to the same end by itself.
        _host.StepSeconds(1);
        Assert.Equal(expected, X, 0.01f);
        Assert.Equal(["start", "end"], _events);
    }

    [Fact]
    public void ASecondPlayTakesOverFromTheFirst()
    {
        _tweener.Play();
        _host.StepSeconds(0.5);
        _tweener.Play();
        _host.StepSeconds(0.75);

        Assert.True(_tweener.IsPlaying);
        // The second run starts from x = 5 and covers 0.75 of the remaining 5: 5 + 3.75 = 8.75.
        // The first run would have finished by now.
        Assert.Equal(8.75f, X, 0.01f);
    }

    [Fact]
    public void PausingOnlyChangesWhatItReports()
    {
        _tweener.Play();
        _tweener.Pause();
        _host.StepSeconds(0.5);
        Assert.False(_tweener.IsPlaying);
        // Half a second of movement happened despite the pause, which affects only IsPlaying.
        Assert.Equal(5, X, 0.01f);

        _tweener.Resume();
        Assert.True(_tweener.IsPlaying);
    }

    [Fact]
    public void SamplingBeforeAnyPlayStartsFromWhereTheTargetIs()
    {
        _target.LocalPosition = new Vector3(2, 0, 0);
        _tweener.Sample(0.5f);
        // The start is taken from the target at the first sample: halfway from 2 to 10 is 6.
        Assert.Equal(6, X);
    }

    [Fact]
    public void EndlessLoopsOfNoDurationLetFramesFinish()
    {
        (_data.loops, _data.duration) = (-1, 0);
        _tweener.Play();
        // Each loop takes no time, so without a wait between loops this call would not return.
        _host.Step(3);
        Assert.True(_tweener.IsPlaying);
    }
}
