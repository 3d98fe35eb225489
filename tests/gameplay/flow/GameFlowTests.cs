/*
 * Checks the game flow, a machine of states and transitions, and the level loading that hangs on
 * it. Most tests take the small flow of FlowHost, move it with NextState or ForceState, and
 * collect callbacks and events as strings, so that one comparison covers both content and order.
 * Before any move the flow must be initialised, either by a GameFlowController in the scene or by
 * calling Init. Refused moves throw, and their messages are checked along with the state that
 * remains.
 */
using Quintor.Runtime.GameFlow;
using static Airlift.Gameplay.Tests.FlowHost;

namespace Airlift.Gameplay.Tests;

public sealed class GameFlowTests
{
    [Fact]
    public void AChangeRunsItsCallbacksInOrderAndOnlyANamedTransitionHearsOfIt()
    {
        using var host = new FlowHost();
        List<string> heard = [];
        foreach (string name in (string[])["loading", "home", "play"])
        {
            State(name).OnStart += () => heard.Add($"start {name}");
            State(name).OnQuit += () => heard.Add($"quit {name}");
        }

        Transition("loaded").transitionSelected += () => heard.Add("selected loaded");
        Transition("start").transitionSelected += () => heard.Add("selected start");
        // The first change has no state to come from, which is why the expected text opens with a
        // bare ">loading".
        Content.Shared<GameFlowChangeStateEvent>().AddEventListener((from, to) => heard.Add($"{from?.Name}>{to.Name}"));

        host.Spawn("components: { GameFlowController: {} }");
        host.Step();
        // Loading has a single transition, so none need be named. The move takes it without
        // raising its transitionSelected, so "selected loaded" stays unheard.
        host.Flow.NextState();
        host.Flow.NextState(Transition("start"));
        // The flow is already in play, so this adds nothing to the list.
        host.Flow.ForceState(State("play"));

        Assert.Equal(
            ">loading, start loading, quit loading, loading>home, start home, " +
            "selected start, quit home, home>play, start play",
            string.Join(", ", heard));
        Assert.Equal(
            ["[GameFlowController] State change from empty state to loading", "[GameFlowController] GameFlow init"],
            host.Messages(LogKind.Info).Take(2));
    }

    [Fact]
    public void ARefusedMoveLeavesTheFlowWhereItWas()
    {
        using var host = new FlowHost();
        // Nothing has called Init yet, so even the only possible move is refused.
        Assert.StartsWith("transitions not initialized", Assert.Throws<ArgumentException>(host.Flow.NextState).Message);

        host.Flow.Init();
        Assert.Equal(
            "Current state loading doesn't appear in wanted transition start (GameStateTransition)",
            Assert.Throws<ArgumentException>(() => host.Flow.NextState(Transition("start"))).Message);

        // Home has two ways out, so a move that names none is ambiguous and is refused.
        host.Flow.NextState();
        Assert.StartsWith(
            "Current state home have more than one", Assert.Throws<ArgumentException>(host.Flow.NextState).Message);

        host.Flow.NextState(Transition("start"));
        // Play has no transition out of it, which gives another type of exception than the
        // ambiguous case; Assert.Throws accepts only the exact type.
        Assert.Throws<KeyNotFoundException>(host.Flow.NextState);
        Assert.Same(State("play"), host.Flow.CurrentState);
    }

    [Fact]
    public void AMoveIntoTheStateAlreadyRunningOnlyTellsTheTransitionThatItWasChosen()
    {
        using var host = new FlowHost();
        // This transition is not in the list of the flow. NextState accepts it all the same, since
        // its start state matches the current one.
        host.Write("stay", "{ type: GameStateTransition, startState: flow#loading, endState: flow#loading }");
        var stay = Content.Load<GameStateTransition>("stay");
        // Initialised before the listeners are added, so that the first entry into loading is not
        // heard.
        host.Flow.Init();
        List<string> heard = [];
        State("loading").OnStart += () => heard.Add("start");
        State("loading").OnQuit += () => heard.Add("quit");
        stay.transitionSelected += () => heard.Add("selected");
        Content.Shared<GameFlowChangeStateEvent>().AddEventListener((_, _) => heard.Add("changed"));

        host.Flow.NextState(stay);
        host.Flow.ForceState(State("loading"));

        Assert.Equal(["selected"], heard);
        Assert.Same(State("loading"), host.Flow.CurrentState);
    }

    [Fact]
    public void EachPassThroughLoadingReplacesTheLevelAndLeavesTheMainSceneAlone()
    {
        using var host = new FlowHost();
        // Mascot comes with the level as Arena does, but is marked below to be kept, so the two
        // part ways when the level is replaced.
        host.Write("arena", "scene: { Arena: {}, Mascot: {} }");
        host.Write("levels", """
            assets:
              first: { type: LevelData, scene: arena }
              set: { type: LevelDataSet, list: ["#first"] }
            """);
        var main = host.Spawn("""
            components:
              GameFlowController: {}
              RandomLevelSceneLoader: {}
              LevelSceneLoaderController: { gameState: flow#loading }
            """);
        List<string> heard = [];
        Content.Shared<BeforeLevelUnloadEvent>().AddEventListener(_ => heard.Add($"going with {Named("Arena").Count}"));
        Content.Shared<LevelLoadedEvent>().AddEventListener(_ => heard.Add($"came with {Named("Arena").Count}"));

        host.Step();
        // The level takes a second step to arrive.
        Assert.Empty(heard);
        host.Step();
        // Taken from the first level and held, so that the later check asks about these very
        // objects and not about their successors.
        var (arena, mascot) = (Named("Arena")[0], Named("Mascot")[0]);
        mascot.SceneObject.KeepAcrossScenes();

        // The level is loaded on entering loading, so the flow goes to home and comes back by the
        // reload transition.
        host.Flow.NextState();
        host.Flow.NextState(Transition("reload"));
        host.StepUntil(() => heard.Count == 3);

        // Each count is 1: the old arena is still there when its unloading is announced, and
        // already gone when the new one is reported.
        Assert.Equal(["came with 1", "going with 1", "came with 1"], heard);
        Assert.Equal((false, true, true), (arena.Exists(), mascot.Exists(), main.Exists()));
        Assert.Contains("[LevelSceneLoaderController] first loaded : arena", host.Messages(LogKind.Info));

        static List<Transform> Named(string name) => Scenes.FindAll<Transform>().FindAll(node => node.Name == name);
    }

    // Either would stop the flow at the start, or at the first change that takes the transition.
    [Theory]
    [InlineData("{ type: GameStateTransition, startState: flow#home }",
        "case.yaml:1: endState: required by GameStateTransition, but not set")]
    [InlineData("{ type: GameFlow, gameStateTransitions: [flow#loaded] }",
        "case.yaml:1: initialState: required by GameFlow, but not set")]
    public void AFlowWithoutItsFirstStateOrATransitionWithoutItsEndIsAFaultOfItsFile(string yaml, string expected)
    {
        using var host = new FlowHost();
        host.Write("case", yaml);

        Assert.Equal(expected, TestHost.CheckedFaultsOf("case.yaml"));
    }

    [Fact]
    public void AnEmptyLevelSetRefusesEveryRequest()
    {
        // No level file is written here, so the shared LevelDataSet is empty, and even index 0
        // lies outside it.
        using var host = new TestHost();
        var loader = host.Spawn<ALevelSceneLoader>("components: { RandomLevelSceneLoader: {} }");

        Assert.Equal("no level to load", Assert.Throws<ArgumentException>(loader.LoadLevelHandler).Message);
        Assert.Equal(
            "index 0 out of range 0 -> 0",
            Assert.Throws<ArgumentException>(() => Content.Shared<LevelDataSet>().GetAt(0)).Message);
    }
}
