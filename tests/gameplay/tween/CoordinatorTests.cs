/*
 * Checks the coordinators that play several tween entries one after another or together, both
 * directly and through the component that wraps them. Most tests take the two-entry coordinator
 * from MoveAndGrow, play it on one shared target, step simulated time and read the target's pose.
 * The frame counts and positions they expect follow from the delays and durations set in
 * MoveAndGrow.
 */
using Fenwix.FenTweener;
using Fenwix.Zestra.Utils;

namespace Airlift.Gameplay.Tests;

public sealed class CoordinatorTests : IDisposable
{
    /// <summary>
    /// Initialisers run in textual order, so the host exists before the scene object below is
    /// created.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly Transform _target = new SceneObject("Target").Transform;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// One cycle in sequence takes 0.5 + 0.2 + 0.5 = 1.2 seconds, or 72 frames at 60 a second; in
    /// parallel the longer entry decides, 0.2 + 0.5 = 0.7 seconds or 42 frames. Loops of 0 play
    /// once and loops of 2 play twice, which doubles the count.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, 72)]
    [InlineData(true, 0, false, 42)]
    [InlineData(false, 2, true, 144)]
    [InlineData(true, 2, true, 84)]
    public void PlaysEveryEntryForEachCycle(bool parallel, int loops, bool reset, int frames)
    {
        var coordinator = MoveAndGrow(parallel);
        int ends = 0;
        coordinator.OnAnimationEnd = () => ends++;

        coordinator.Play(0, loops, reset);

        Assert.InRange(_host.StepUntil(() => !coordinator.IsPlaying), frames, frames + 6);
        Assert.Equal(1, ends);
        // With reset on, the target is rewound after the last cycle too, not only between cycles.
        Assert.Equal(reset ? Vector3.Zero : Vector3.UnitX, _target.LocalPosition);
        Assert.Equal(new Vector3(reset ? 1 : 2), _target.LocalScale);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void StoppingItOrTheRoutineThatRunsItHaltsEveryEntry(bool parallel, bool yielded)
    {
        var coordinator = MoveAndGrow(parallel);
        coordinator.OnAnimationEnd = () => Assert.Fail("A stopped coordinator does not end.");
        var routine = yielded ? RoutineHelper.StartRoutine(coordinator.Animate()) : null;
        if (!yielded)
            coordinator.Play();
        _host.StepSeconds(0.3);

        if (yielded)
            RoutineHelper.StopRoutine(routine);
        else
            coordinator.Stop(complete: true);
        // The matrix holds position and scale together, so one comparison catches either entry
        // running on.
        var pose = _target.WorldMatrix;
        _host.StepSeconds(2);

        Assert.Equal(pose, _target.WorldMatrix);
        // The move had run 0.3 of its 0.5 seconds, which is 0.6 of the way.
        Assert.Equal(0.6f, _target.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void ResettingASequenceRewindsATargetThatSeveralEntriesMoved()
    {
        var sequence = new SequenceTweenCoordinator();
        sequence.SetCollection([
            FenTweenerHelpers.CreatePositionTweenEntry(_target, 0, Vector3.UnitX, 0.1f),
            FenTweenerHelpers.CreatePositionTweenEntry(_target, 0, Vector3.UnitY, 0.1f),
        ]);
        sequence.Play(resetOnLoop: true);
        _host.StepSeconds(1);
        // The second entry sets out from where the first one ended, at (1, 0, 0). Rewinding to
        // that start last would leave the target there instead of at zero.
        Assert.Equal(Vector3.Zero, _target.LocalPosition);
    }

    [Fact]
    public void EndlessEmptyCyclesLetFramesFinish()
    {
        ATweenCoordinator[] coordinators = [new SequenceTweenCoordinator(), new ParallelTweenCoordinator()];
        Array.ForEach(coordinators, coordinator => coordinator.Play(loops: -1));
        // A cycle without entries takes no time, so an endless loop that did not wait for a frame
        // would keep this call from returning.
        _host.Step(3);
        Assert.All(coordinators, coordinator => Assert.True(coordinator.IsPlaying));
    }

    [Fact]
    public void AComponentSkipsEmptyEntriesAndRelaysTheEnd()
    {
        var owner = _host.Spawn("""
            components:
              TweenCoordinatorBehaviour:
                autoplayMode: ON_ENABLE
                collection: [{ delay: 9 }, { tweener: ^. }]
              TransformTweenerBehaviour: { tweenData: { scale: { isAnimated: true, value: 2 } } }
            """);
        int ends = 0;
        owner.GetComponent<TweenCoordinatorBehaviour>()!.callbacks.OnAnimationEnd.AddListener(() => ends++);

        // The entry without a tweener is skipped along with its delay; waiting out its 9 seconds
        // would leave the scale unchanged here.
        _host.StepSeconds(1.1);

        Assert.Equal((new Vector3(2), 1), (owner.Transform.LocalScale, ends));
    }

    private ATweenCoordinator MoveAndGrow(bool parallel)
    {
        ATweenCoordinator coordinator = parallel ? new ParallelTweenCoordinator() : new SequenceTweenCoordinator();
        coordinator.SetCollection([
            FenTweenerHelpers.CreatePositionTweenEntry(_target, 0, Vector3.UnitX, 0.5f),
            FenTweenerHelpers.CreateScaleTweenEntry(_target, 0.2f, new Vector3(2), 0.5f),
        ]);
        return coordinator;
    }
}
