/*
 * Tests the animation helpers on an animator with two layers: the first rests in a state without a
 * clip, the second starts in "Long" and can switch to "Short". Clip lengths are whole seconds and
 * the host steps 60 frames a second, so expected times are given as frame counts. The tests cover
 * clip callbacks, waiting for a state to end, and replacing clips by name.
 */
using Fenwix.Tools.Extensions;

namespace Airlift.Core.Tests;

public sealed class AnimatorHelperTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly AnimationController _animator;

    public AnimatorHelperTests()
    {
        _host.Write("clips", """
            assets:
              long: { type: AnimationClip, length: 2 }
              short: { type: AnimationClip, length: 1 }
              spare: { type: AnimationClip, length: 3 }
            """);
        _animator = _host.Spawn<AnimationController>("""
            components:
              AnimationController:
                graph:
                  layers:
                    - states: { Rest: {} }
                    - states: { Long: { clip: clips#long }, Short: { clip: clips#short } }
            """);
        // One frame lets the animator enter its starting states, which the tests take as given.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void CallbacksComeOneClipLengthAfterTheirClipBegan()
    {
        List<string> calls = [];
        // With no layer given, these two meet a state without a clip, and their callbacks must not
        // run.
        _animator.OnClipFinished(() => calls.Add("no clip"));
        _animator.OnNextClipFinished(() => calls.Add("no clip"));
        _animator.OnClipFinished(1, () => calls.Add("current"));
        _animator.OnNextClipFinished(1, () => calls.Add("next"));

        // "Long" lasts 2 seconds, which is 120 frames.
        Assert.Equal(120, _host.StepUntil(() => calls.Count == 1));
        _animator.Play("Short", 1);
        // "next" is timed from the start of "Short", 60 frames long, with up to two frames to
        // notice the change.
        Assert.InRange(_host.StepUntil(() => calls.Count == 2), 60, 62);
        Assert.Equal(["current", "next"], calls);
    }

    [Theory]
    [InlineData(false, 110)]
    [InlineData(true, 1)]
    public void AWaitEndsWithItsStateOrWhenAnotherTakesOver(bool interrupted, int frames)
    {
        var waiting = _animator.StartRoutine(_animator.PlayAndWaitAnimationEnd("Long", 1));
        _host.Step(10);

        if (interrupted)
            _animator.Play("Short", 1);

        // Ten of the 120 frames have passed, which leaves 110; an interruption ends the wait about
        // a frame later.
        Assert.InRange(_host.StepUntil(() => waiting.IsDone), frames, frames + 2);
    }

    [Fact]
    public void ClipsAreReplacedByName()
    {
        var spare = Content.Load<AnimationClip>("clips#spare");
        var graph = _animator.Graph!.GetOverrideController();
        var overrides = new AnimatorControllerExtensions.AnimationClipOverrides(2);

        // "absent" matches no clip and is skipped, and "long" keeps a null override because
        // nothing replaced it.
        graph.ReplaceAllAnimationsBy([("absent", spare), ("short", spare)]);
        graph.GetOverrides(overrides);
        Assert.Equal((null, spare), (overrides["long"], overrides["short"]));

        graph.ReplaceAllAnimationsBy(spare);
        _animator.Graph = graph;
        _host.Step();
        // The second layer still plays "Long", whose clip is now the spare one.
        Assert.Same(spare, _animator.GetCurrentClipInfo(1)?.Clip);
    }
}
