/*
 * Checks helpers for transforms, hierarchies, deferred actions, scene loading and time. Most tests
 * spawn a small tree from text in a shared TestHost, call a helper and compare the tree or the
 * order of calls. Where work is deferred, the host has to be stepped before the result can be
 * seen.
 */
using Corvel.Tools.Extensions;
using Fenwix.Services.GameTools;
using Fenwix.Tools.Engine;
using Fenwix.Tools.Extensions;

namespace Airlift.Core.Tests;

public sealed class SceneHelperTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SettersKeepTheComponentsThatAreLeftOut()
    {
        // The parent is moved and turned, so world and local values differ. The child starts at
        // (10, 1, 0) in the world, and setting z alone must give (10, 1, 2).
        var child = _host.Spawn("""
            position: [10, 0, 0]
            rotation: [0, 90, 0]
            children: { Child: { position: [0, 1, 0], rotation: [10, 20, 0] } }
            """).Transform.Children[0];

        child.SetPosition(z: 2);
        child.SetLocalRotation(z: 30);
        child.SceneObject.SetScaleY(3);

        Near.Equal(new Vector3(10, 1, 2), child.Position, 0.001f);
        Near.Equal(new Vector3(10, 20, 30), child.LocalEulerAngles, 0.001f);
        Assert.Equal(new Vector3(1, 3, 1), child.LocalScale);
    }

    [Fact]
    public void OneMatchIsTheNearestAndAllMatchesComeDepthFirst()
    {
        var root = _host.Spawn("children: { A: { children: { N: { children: { N: {} } } } }, N: {} }");
        root.Name = "Root";

        // Root.A.N comes first when walking depth first, but Root.N is nearer and wins. The search
        // includes its starting point and respects case.
        Assert.Equal("Root.N", root.Transform.FindChildWithName("N")!.GetHierarchyName());
        Assert.Same(root.Transform, root.Transform.FindChildWithName("Root"));
        Assert.Null(root.Transform.FindChildWithName("n"));
        Assert.Equal(
            ["Root.A.N", "Root.A.N.N", "Root.N"],
            root.Transform.FindChildrenWithName("N").Select(match => match.GetHierarchyName()));
    }

    [Fact]
    public void LayersReachAllDescendantsAndChildrenMayLeaveDuringAWalk()
    {
        var root = _host.Spawn("children: { A: { children: { Deep: {} } }, B: {}, C: {} }");

        root.SetLayerToAllChildren(5);
        Assert.Equal(5, root.Transform.Find("A/Deep")!.SceneObject.Layer);

        // Each child leaves the list during the walk. Going through the live list by index would
        // skip B, so an empty result shows that none was missed.
        root.ForAllChildren(child => child.SetParent(null));
        Assert.Empty(root.GetChildren());
    }

    /// <summary>
    /// The flags are compared whole and not bit by bit: 8 and 61 are ruled out, but 9 passes
    /// although it contains the bit of 8.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(61, false)]
    public void OnlyTwoExactHideFlagsRuleOutASceneObject(int flags, bool expected) =>
        Assert.Equal(expected, new SceneObject("Thing") { HideFlags = (HideFlags)flags }.IsSceneObject());

    [Fact]
    public void DeferredActionsFollowTheirClockAndDieWithTheirBehaviour()
    {
        List<string> calls = [];
        var owner = new SceneObject("Owner").AddComponent<DIBehavior>();
        // Game time stands still from here on, so the delay in game time never ends while the one
        // in real time does.
        Clock.Scale = 0;

        // A delay of zero runs inside the call, without waiting for a frame.
        owner.ExecuteWithDelay(0, () => calls.Add("at once"));
        Assert.Single(calls);
        owner.ExecuteWithDelay(0.1f, () => calls.Add("game time"));
        owner.ExecuteWithDelay(0.1f, () => calls.Add("real time"), usesRealTime: true);
        owner.Wait(() => calls.Count == 2, () => calls.Add("condition"));
        // This condition comes true only through the owner's destruction, which also ends the
        // wait, so the action must not run.
        owner.Wait(() => owner.IsDestroyed(), () => calls.Add("too late"));
        _host.StepSeconds(1);
        owner.SceneObject.Destroy();
        _host.Step(2);

        Assert.Equal(["at once", "real time", "condition"], calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AControllerIsInitialisedAfterItsSceneWasPlaced(bool merge)
    {
        _host.Write("room", "scene: { First: { components: { SceneHelperTests.Room: {} } }, Second: {} }");

        var loading = ASceneController.LoadSceneAsync("room", Vector3.One, merge);
        _host.StepUntil(() => !loading.IsPending);

        // One entry shows that InitScene ran once. It records the state at that moment, so the
        // position and the merge must already have been applied.
        Assert.Equal([(Vector3.One, merge)], loading.Value!.GetComponent<Room>()!.Initialisations);
    }

    [Fact]
    public void AnEmptySceneGivesNoRootAndAMissingOneIsRejected()
    {
        _host.Write("empty", "scene: []");

        var empty = ASceneController.LoadSceneAsync("empty");
        var missing = ASceneController.LoadSceneAsync("missing");
        _host.Step(2);

        // An empty scene is a success with a null value. Only the missing one is rejected, and it
        // logs the single error.
        Assert.Null(empty.Value);
        Assert.True(missing.IsRejected);
        Assert.Single(_host.TakeErrors());
    }

    [Fact]
    public void ObjectsThatMustNotAppearGoAway()
    {
        // The host counts as Android here: the object shown only on iOS is destroyed, while the
        // toggler merely switches its object off.
        var removed = _host.Spawn("components: { Disabler: { showOnIOS: true } }");
        var kept = _host.Spawn("components: { Disabler: { showOnAndroid: true } }");
        var hidden = _host.Spawn("components: { IsFenwixerToggler: {} }");

        _host.Step();

        Assert.Equal((false, true, false), (removed.Exists(), kept.Exists(), hidden.IsSwitchedOn));
    }

    [Fact]
    public void ThePhysicsStepFollowsTheTimeScaleAndSurvivesAPause()
    {
        // At half scale the physics step is 0.01, which makes 0.02 at full scale. Scaling the
        // current step by the ratio of the scales would fail after a pause, because the old scale
        // is 0.
        TimeManipulation.SetTimeScale(0);
        _host.Step(2);
        TimeManipulation.SetTimeScale(0.5f);

        Assert.Equal((0.5f, 0.01f), (Clock.Scale, Clock.PhysicsStep));
    }

    private sealed class Room : ASceneController
    {
        public List<(Vector3 Position, bool IsMerged)> Initialisations { get; } = [];

        public override void InitScene() =>
            Initialisations.Add((Transform.Position, SceneObject.Scene == Scenes.Active));
    }
}
