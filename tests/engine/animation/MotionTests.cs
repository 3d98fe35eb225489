/*
 * Checks animations by stepping a test host's clock by hand and then reading the scene objects
 * they drive. Values change and completion callbacks run while the host steps, so every
 * expectation follows a step. An exception that a callback throws ends up among the host's errors,
 * where a test can take it.
 */
namespace Airlift.Engine.Tests;

public sealed class MotionTests
{
    [Fact]
    public void ASequenceWaitsPlaysItsStepsInTurnAndCompletesOnce()
    {
        using var host = new TestHost();
        var node = new SceneObject("Node").Transform;
        int completions = 0;

        Motion.Scale(node, 3, 0.2f).Then(Motion.Scale(node, 2, 0.2f)).After(0.5f).OnComplete(() => completions++);

        // The clock stands at 0.4, 0.6 and 0.8 s: inside the 0.5 s wait, then halfway through each
        // step. Easing has covered three quarters by then, from 1 to 3 giving 2.5 and from 3 to 2
        // giving 2.25.
        foreach (var (seconds, scale) in new[] { (0.4, 1f), (0.2, 2.5f), (0.2, 2.25f) })
        {
            host.StepSeconds(seconds);
            Assert.Equal(scale, node.LocalScale.X, 0.01f);
        }

        Assert.Equal(0, completions);
        host.StepSeconds(1);
        Assert.Equal((new Vector3(2), 1), (node.LocalScale, completions));
    }

    [Fact]
    public void UntrackedFadesStartedEveryFrameMatchTrackedOnesAndSoonCostNothing()
    {
        using var host = new TestHost();
        var tracked = new SceneObject("Tracked").AddComponent<CanvasGroup>();
        var untracked = new SceneObject("Untracked").AddComponent<CanvasGroup>();

        for (int frame = 0; frame < 40; frame++)
        {
            float to = frame / 10 % 2;
            Motion.Fade(tracked, to, 0.1f);
            Motion.FadeUntracked(untracked, to, 0.1f);
            host.Step();
            Assert.Equal(tracked.Alpha, untracked.Alpha);
        }

        // Measured after 40 frames of warm-up, with no assertion in the loop, since its own
        // allocations could count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 10; frame++)
        {
            Motion.FadeUntracked(untracked, 1, 0.1f);
            host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ADestroyedTargetOrAFailingCallbackDoesNotDisturbTheOthers()
    {
        using var host = new TestHost();
        var doomed = new SceneObject("Doomed");
        var group = new SceneObject("Panel").AddComponent<CanvasGroup>();
        Motion.Move(doomed.Transform, Vector3.One, 0.2f).OnComplete(() => Assert.Fail("It was destroyed"));
        Motion.Move(group.Transform, Vector3.One, 0).OnComplete(() => throw new InvalidOperationException("Oops"));
        Motion.Fade(group, 0.5f, 0.2f).OnComplete(() => Motion.Fade(group, 0, 0.2f));

        doomed.Destroy();
        host.StepSeconds(1);

        // Both fades fit into the second, 0.2 + 0.2, so 0 shows that the one started by the
        // callback ran too.
        Assert.Equal(0, group.Alpha);
        Assert.Contains("Oops", Assert.Single(host.TakeErrors()));
    }
}
