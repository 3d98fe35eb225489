/*
 * Checks routines by stepping a TestHost frame by frame. Runner supplies a started component with
 * an empty journal, Probe.Script turns a list of steps into an iterator, and the text from
 * Probe.TakeJournal then shows what ran, in which order and in which frame. The host must exist
 * before Runner is called, since Runner steps GameHost.Current.
 */
namespace Airlift.Engine.Tests;

public sealed class RoutineTests
{
    [Theory]
    [InlineData(0f, false, 1f, 1)]
    [InlineData(0.2f, false, 1f, 12)]
    [InlineData(0.2f, false, 0.5f, 24)]
    [InlineData(0.2f, true, 0f, 12)]
    public void AWaitTakesItsFrames(float seconds, bool real, float scale, int frames)
    {
        // The rows imply frames of 1/60 second: 0.2 seconds take 12 frames, or 24 at half scale,
        // while a real-time wait takes 12 even at scale 0. A wait of 0 still costs one frame.
        using var host = new TestHost();
        Clock.Scale = scale;

        var routine = Runner().StartRoutine(Probe.Script(real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds)));

        Assert.Equal(frames, host.StepUntil(() => routine.IsDone));
    }

    [Fact]
    public void ARoutineIsNotSteppedAgainInTheFrameThatStartedIt()
    {
        using var host = new TestHost();
        var runner = Runner();
        // The posted action runs inside the next Step, so the routine starts in the middle of a
        // frame; it notes "first" at once, and its null must last until the following frame.
        host.Host.Post(() => runner.StartRoutine(Probe.Script("first", null, "second")));

        host.Step();
        Assert.Equal("first", Probe.TakeJournal());
        host.Step();
        Assert.Equal("second end", Probe.TakeJournal());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInnerRoutineResumesItsParentInTheSameFrameAndStopsWithIt(bool startedOnItsOwn)
    {
        using var host = new TestHost();
        var runner = Runner();

        // StartRoutine runs up to the first yield, so "inner" is noted before the step; the one
        // step then finishes both.
        runner.StartRoutine(Outer());
        host.Step();
        Assert.Equal("inner resumed end outer", Probe.TakeJournal());

        // The inner routine ends at the stop, and not later on its own: it never resumes.
        runner.StartRoutine(Outer()).Stop();
        Assert.Equal("inner end", Probe.TakeJournal());
        host.Step(2);
        Assert.Equal("", Probe.TakeJournal());

        System.Collections.IEnumerator Outer()
        {
            var inner = Probe.Script("inner", null, "resumed");
            // Either a routine of its own that the runner also holds, or a bare iterator that runs
            // as part of its parent; both must behave alike.
            yield return startedOnItsOwn ? runner.StartRoutine(inner) : inner;
            Probe.Note("outer");
        }
    }

    [Fact]
    public void IteratorsNestedSeveralDeepResumeTheirCallersInTurnAndEndInnermostFirstWhenStopped()
    {
        using var host = new TestHost();
        var runner = Runner();

        runner.StartRoutine(Nested(3));
        host.Step();
        Assert.Equal("in3 in2 in1 out1 done1 out2 done2 out3 done3", Probe.TakeJournal());

        // No "out" appears, because stopping disposes the iterators, which runs just their finally
        // blocks.
        runner.StartRoutine(Nested(3)).Stop();
        Assert.Equal("in3 in2 in1 done1 done2 done3", Probe.TakeJournal());

        static System.Collections.IEnumerator Nested(int depth)
        {
            try
            {
                Probe.Note($"in{depth}");
                yield return depth > 1 ? Nested(depth - 1) : null;
                Probe.Note($"out{depth}");
            }
            finally
            {
                Probe.Note($"done{depth}");
            }
        }
    }

    [Fact]
    public void DisablingStopsRoutinesEvenFromInsideOne()
    {
        using var host = new TestHost();
        var runner = Runner();
        runner.StartRoutine(Probe.Script(null, () => { runner.Enabled = false; }, "still", null, "never"));
        runner.StartRoutine(Probe.Script(null, "never"));

        host.Step(3);

        // The first "end" is the second routine, stopped before OnDisable is called. The first one
        // is still executing, and an iterator cannot be disposed while it runs, so it goes on to
        // its next yield, notes "still" and ends there.
        Assert.Equal("end runner.disable still end", Probe.TakeJournal());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void DestructionStopsTheRoutinesOfADisabledBehaviourToo(bool disabled, bool wholeObject)
    {
        using var host = new TestHost();
        var runner = Runner();
        runner.Enabled = !disabled;
        // A disabled behaviour can still start a routine; the journal is emptied afterwards to
        // drop the runner.disable of the line before.
        var routine = runner.StartRoutine(Probe.Script(null, "second", null, "never"));
        Probe.TakeJournal();

        (wholeObject ? (EngineObject)runner.SceneObject : runner).Destroy();
        // Destruction waits for the end of the frame, so the routine still gets to "second" before
        // it is stopped at its next null.
        host.Step(3);

        Assert.Equal(disabled ? "second end runner.destroy" : "second end runner.disable runner.destroy",
            Probe.TakeJournal());
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void AnErrorEndsOnlyItsRoutine()
    {
        using var host = new TestHost();
        var runner = Runner();
        runner.StartRoutine(Probe.Script(null, new Action(() => throw new FormatException("oops")), "never"));
        runner.StartRoutine(Probe.Script(Wait.Until(() => Clock.FrameCount > 2), "fine"));

        host.Step(3);

        Assert.Equal("end fine end", Probe.TakeJournal());
        Assert.Equal(["runner: Probe.Script: FormatException: oops"], host.TakeErrors());
    }

    public static TheoryData<object, string> Unwaitable => new()
    {
        { TimeSpan.FromSeconds(2), "00:00:02 (TimeSpan)" },
        { 0.5f, "0.5 (Single)" },
        { "1", "1 (String)" },
    };

    [Theory]
    [MemberData(nameof(Unwaitable))]
    public void WhatARoutineCannotWaitForEndsItWithAnErrorThatNamesTheRoutineAndTheValue(object value, string named)
    {
        using var host = new TestHost();
        var runner = Runner();

        // The error names Inner, which yielded the value, yet Outer ends too and its finally block
        // runs.
        var routine = runner.StartRoutine(Outer());
        host.Step();

        Assert.Equal("end", Probe.TakeJournal());
        Assert.True(routine.IsDone);
        Assert.Equal(
            [$"runner: RoutineTests.Inner yielded {named}, which a routine cannot wait for: yield null, a Wait, a " +
                "scene operation, an iterator or a routine."],
            host.TakeErrors());

        System.Collections.IEnumerator Outer()
        {
            try
            {
                yield return Inner(value);
                Probe.Note("never");
            }
            finally
            {
                Probe.Note("end");
            }
        }
    }

    private static System.Collections.IEnumerator Inner(object value)
    {
        yield return value;
        Probe.Note("never");
    }

    private static Probe Runner()
    {
        var runner = Probe.On("runner");
        // A frame of zero length gets the start callback over with, so that it does not turn up in
        // the journal of the test.
        GameHost.Current.Step(0);
        Probe.TakeJournal();
        return runner;
    }
}
