/*
 * Tests work queued for the main thread, and the sequences and game timer that depend on the same
 * frames. Queues are filled through static methods, possibly from another thread, and drained when
 * the test host steps. Record checks the thread as it notes a call, so the expected lists prove
 * order and thread at once.
 */
namespace Airlift.Core.Tests;

public sealed class MainThreadExecutorTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void AWorkersFirstCallLeavesTheSceneToTheMainThread()
    {
        using var host = new TestHost();
        var worker = new Thread(() =>
        {
            MainThreadExecutor.ExecuteInLateUpdate(() => Record("late"));
            MainThreadExecutor.ExecuteInUpdate(() => Record("first"));
            MainThreadExecutor.ExecuteInUpdate(() => Record("second"));
        });

        worker.Start();
        worker.Join();
        // The join makes sure the queuing is over. It must not have created the executor, which is
        // in the persistent scene once the first frame has run.
        Assert.Empty(Scenes.FindAll<MainThreadExecutor>());

        host.Step();
        Assert.Equal(["first", "second", "late"], _calls);
        Assert.Same(Scenes.Persistent, Assert.Single(Scenes.FindAll<MainThreadExecutor>()).SceneObject.Scene);
    }

    [Fact]
    public void AThrowingActionSparesTheRestAndNewWorkWaitsAFrame()
    {
        using var host = new TestHost();
        MainThreadExecutor.ExecuteInUpdate(() => MainThreadExecutor.ExecuteInUpdate(() => Record("next frame")));
        MainThreadExecutor.ExecuteInUpdate(() => throw new InvalidOperationException("broken"));
        MainThreadExecutor.ExecuteInUpdate(() => Record("spared"));

        host.Step();
        // An action queued by a running action isn't drained in the same frame, and the exception
        // is logged rather than passed on to Step.
        Assert.Equal(["spared"], _calls);
        Assert.Contains("broken", Assert.Single(host.TakeErrors()));

        host.Step(3);
        Assert.Equal(["spared", "next frame"], _calls);
    }

    [Fact]
    public void FocusActionsRunOncePerChangeEvenWithASecondExecutor()
    {
        using var host = new TestHost();
        new SceneObject("By hand").AddComponent<MainThreadExecutor>();
        MainThreadExecutor.ExecuteOnEachApplicationFocus(focus => Record($"each {focus}"));
        MainThreadExecutor.ExecuteOnApplicationFocus(_ => throw new InvalidOperationException());
        MainThreadExecutor.ExecuteOnApplicationFocus(focus => Record($"once {focus}"));

        host.Host.SetFocus(false);
        host.Host.SetFocus(true);

        // The one-off action runs before the lasting one, although that was registered first. A
        // single error over two focus changes means the throwing action was dropped too.
        Assert.Equal(["once False", "each False", "each True"], _calls);
        Assert.Single(host.TakeErrors());
    }

    [Fact]
    public void OnlyThePhysicsQueueToleratesNull()
    {
        using var host = new TestHost();
        Assert.Throws<ArgumentNullException>("action", () => MainThreadExecutor.ExecuteInUpdate(null!));

        MainThreadExecutor.ExecuteInFixedUpdate(null);
        MainThreadExecutor.ExecuteInFixedUpdate(() => Record("step"));
        host.Step(3);

        Assert.Equal(["step"], _calls);
    }

    [Fact]
    public void FramesAllocateNothingWhileSequencesWait()
    {
        using var host = new TestHost();
        Sequence.Create().AddDelay(100).Run();
        Sequence.Create().WaitUntil(() => GameTimer.GetTime() > 100).Run();
        // Starts both sequences before measuring, so their set-up doesn't count. All 110 frames
        // span under two seconds, far from the 100 that either waits for.
        host.Step(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(true, 15)]
    [InlineData(false, 30)]
    public void TheGameTimerSubtractsOnlyAGapWhoseStartItSaw(bool trackingAtTheLoss, float expected)
    {
        using var host = new TestHost();
        host.Host.Step(10);
        if (trackingAtTheLoss)
            GameTimer.GetTime();

        host.Host.SetFocus(false);
        GameTimer.GetTime();
        host.Host.Step(15);
        host.Host.SetFocus(true);
        host.Host.Step(5);

        // In all, 10 + 15 + 5 = 30 seconds pass. A call before the focus loss lets the timer see
        // the gap begin and subtract its 15; a first call inside the gap leaves all 30.
        Assert.Equal(expected, GameTimer.GetTime(), 0.001f);
    }

    private void Record(string call) => _calls.Add(GameHost.Current.IsMainThread ? call : "off the main thread");
}
