/*
 * Pins down when the engine calls a component: on activation, enabling, start, the phases of a
 * frame, focus, destruction and closing. Probes write their callbacks into the journal, and the
 * During hook lets a test act, throw or assert inside one. Creating and activating call back at
 * once, while start, the frame callbacks and destruction need a host step, so the place of each
 * Step is part of what is tested.
 */
namespace Airlift.Engine.Tests;

public sealed class LifeCycleTests
{
    [Fact]
    public void AFrameRunsItsPhasesInOrderAndEarlyTypesFirst()
    {
        using var host = new TestHost();
        var normal = new SceneObject("n").AddComponent<FrameProbe>();
        new SceneObject("e").AddComponent<EarlyProbe>();
        // The routine waits for the next frame, then for the end of that frame, and its last null
        // keeps it alive until destruction stops it, which gives the "end" before n.disable.
        normal.StartRoutine(Probe.Script(null, "routine", Wait.EndOfFrame, "last", null));
        // Takes effect only at the end of the coming frame, so n still goes through all its
        // phases.
        normal.SceneObject.Destroy();
        Probe.TakeJournal();

        host.Host.Step(0.02);

        Assert.Equal(
            "e.start n.start e.step n.step e.frame n.frame routine e.late n.late last end n.disable n.destroy",
            Probe.TakeJournal());
    }

    [Fact]
    public void CreationWaitsForActivationButNotForEnabling()
    {
        using var host = new TestHost();
        var root = Probe.On("root", active: false);
        var child = Probe.On("child", root);
        child.Enabled = false;
        Assert.Equal("", Probe.TakeJournal());

        root.SceneObject.SetActive(true);
        host.Step();
        Assert.Equal("root.create child.create root.enable root.start", Probe.TakeJournal());

        // Start comes once in a life: after the round trip only child, which had not been enabled
        // before, gets it.
        child.Enabled = true;
        root.SceneObject.SetActive(false);
        root.SceneObject.SetActive(true);
        host.Step();
        Assert.Equal(
            "child.enable root.disable child.disable root.enable child.enable child.start", Probe.TakeJournal());
    }

    [Fact]
    public void ACallbackMayUndoTheActivationThatCausedIt()
    {
        using var host = new TestHost();
        var root = Probe.On("root", active: false);
        Probe.On("child", root);
        // Root is deactivated inside its own OnCreate, so its enable and the whole creation of
        // child must be dropped.
        root.During = _ => root.SceneObject.SetActive(false);

        root.SceneObject.SetActive(true);
        host.Step();

        Assert.Equal("root.create", Probe.TakeJournal());
    }

    [Fact]
    public void AnExceptionEndsOnlyItsCallback()
    {
        using var host = new TestHost();
        // Record notes the callback before it calls During, so bad.start is in the journal
        // although it throws.
        Probe.On("bad").During = callback => _ = callback == "start" ? throw new FormatException("oops") : 0;
        Probe.On("good");

        host.Step();

        Assert.EndsWith("bad.start good.start", Probe.TakeJournal());
        Assert.Equal(["bad: Probe.OnStart: FormatException: oops"], host.TakeErrors());
    }

    [Theory]
    [InlineData("create", "OnCreate")]
    [InlineData("start", "OnStart")]
    [InlineData("frame", "OnFrame")]
    [InlineData("blur", "OnFocusChanged")]
    [InlineData("destroy", "OnDestroy")]
    public void AnExceptionIsLoggedWithItsObjectsPathItsComponentAndItsCallback(string failing, string callback)
    {
        using var host = new TestHost();
        var runner = new SceneObject("Runner", Probe.On("Squad", Probe.On("Level")).Transform);
        // Inactive until During is set, or OnCreate would be over before it could throw.
        runner.SetActive(false);
        runner.AddComponent<FrameProbe>().During = name => _ = name == failing ? throw new FormatException("oops") : 0;

        runner.SetActive(true);
        host.Step();
        host.Host.SetFocus(false);
        host.Host.SetFocus(true);
        runner.Destroy();
        host.Step();

        // OnFrame throws in both steps, so equal messages are folded into one. The component is
        // named by its own type, FrameProbe, even for callbacks that Probe declares.
        Assert.Equal(
            $"Level/Squad/Runner: FrameProbe.{callback}: FormatException: oops",
            Assert.Single(host.TakeErrors().Distinct()));
    }

    [Fact]
    public void DestructionIsDeferredRunsOnceAndMarksNothingUntilAllCallbacksHaveRun()
    {
        using var host = new TestHost();
        var root = Probe.On("root");
        var child = Probe.On("child", root);
        host.Step();
        Probe.TakeJournal();
        // Runs in the disable and destroy of child, which comes last, so it would see root being
        // marked too early.
        child.During = _ => Assert.True(root.Exists());

        root.SceneObject.Destroy(0.5f);
        root.SceneObject.Destroy(0.5f);

        // 0.5 seconds are 30 frames of 1/60 second, and the second call to Destroy brings no
        // second round of callbacks.
        Assert.Equal(30, host.StepUntil(() => !child.Exists()));
        Assert.Equal("root.disable child.disable root.destroy child.destroy", Probe.TakeJournal());
        Assert.Equal("child", child.Name);
        Assert.Throws<DestroyedObjectException>(() => child.Transform);
        Assert.Empty(Scenes.FindAll<Probe>(includeInactive: true));
    }

    [Fact]
    public void ASpawnedCopyRemapsItsOwnReferencesSharesTheRestAndStartsAfresh()
    {
        using var host = new TestHost();
        var outsider = Probe.On("outsider");
        var original = Probe.On("root");
        var child = Probe.On("child", original);
        (original.Partner, child.Partner) = (child, outsider);
        original.Links.Add(new Probe.Link { To = child.Transform });
        original.Asset = DataAsset.Create<SceneAsset>();
        original.Fired.Bindings.Add(new EventBinding { Target = child, Call = nameof(Probe.Poke), With = 2 });
        // Pokes is not authored, so the copy starts at 0 and its event adds 2, while the original
        // keeps 5.
        child.Pokes = 5;
        Probe.TakeJournal();

        var copy = SceneObject.Spawn(original, new Vector3(1, 2, 3), Quaternion.Identity);
        copy.Fired.Invoke();

        var copiedChild = copy.Transform.Find("child")!.GetComponent<Probe>()!;
        Assert.Equal("root.create child.create root.enable child.enable", Probe.TakeJournal());
        Assert.Same(copiedChild, copy.Partner);
        Assert.Same(copiedChild.Transform, copy.Links[0].To);
        Assert.Same(outsider, copiedChild.Partner);
        Assert.Same(original.Asset, copy.Asset);
        Assert.Equal((2, 5), (copiedChild.Pokes, child.Pokes));
        Assert.Equal(new Vector3(1, 2, 3), copiedChild.Transform.Position);
    }

    [Fact]
    public void OutOfFocusOnlyRealTimeMovesAndClosingSavesBeforeItQuits()
    {
        using var host = new TestHost();
        List<string> journal = [];
        // A list of its own, because the journal belongs to a run and the restart replaces it.
        // During is set after creation, so create and enable are absent.
        new SceneObject("p").AddComponent<FrameProbe>().During = journal.Add;

        host.Host.SetFocus(false);
        host.StepSeconds(1);
        Assert.Equal((0f, 1f), (Clock.Time, Clock.RealTime));

        host.Host.SetFocus(true);
        host.Restart();
        Assert.Equal(["blur", "focus", "blur", "quit", "disable", "destroy"], journal);
        Assert.Equal("", Probe.TakeJournal());
    }

    /// <summary>
    /// 0.1 seconds hold 5 steps of 0.02, and a frame of 60 seconds runs no more than that; a scale
    /// of 0 runs none. A step of 0 still gives a finite count.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 0.1, 5)]
    [InlineData(1f, 0.02f, 60.0, 5)]
    [InlineData(0f, 0.02f, 0.1, 0)]
    [InlineData(1f, 0f, 0.1, 16)]
    public void PhysicsCatchesUpWithinBounds(float scale, float step, double frameSeconds, int expectedSteps)
    {
        using var host = new TestHost();
        (Clock.Scale, Clock.PhysicsStep) = (scale, step);
        List<float> lengths = [];
        new SceneObject("p").AddComponent<FrameProbe>().During = callback =>
        {
            if (callback == "step")
                lengths.Add(Clock.DeltaTime);
        };

        host.Host.Step(frameSeconds);

        // Inside OnPhysicsStep, DeltaTime is the physics step and not the length of the frame.
        Assert.Equal(Enumerable.Repeat(Clock.PhysicsStep, expectedSteps), lengths);
    }

    [Fact]
    public void AnAwaitComesBackToTheMainThreadAndItsRun()
    {
        using var host = new TestHost();
        var work = new TaskCompletionSource();
        // Runs up to the await here, on the main thread. The task is then completed on a pool
        // thread, and pumping lets the host run the rest; had that run on the pool thread,
        // IsMainThread would be false.
        var resumed = Resume();

        Task.Run(work.SetResult);
        host.PumpUntil(() => resumed.IsCompleted);

        Assert.True(resumed.Result);

        async Task<bool> Resume()
        {
            await work.Task;
            return GameHost.Current == host.Host && host.Host.IsMainThread;
        }
    }
}
