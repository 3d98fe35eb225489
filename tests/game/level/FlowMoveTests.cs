namespace Airlift.Game.Tests;

public sealed class FlowMoveTests
{
    private const string Refused = "the flow would refuse it, and hold the player there";
    private const string NoSingleWay = "it would refuse the move, and hold the player there";

    // Each passed the check, and in play the flow logged its refusal and stayed where it was: a button that did
    // nothing, a level that never left its intro or its outro, or a loading screen that never went. A level whose
    // loss has no transition failed as the player died, and stayed in its outro; an end screen that went straight
    // home left the ended level in place, and the next never came. Where the state that a move is made
    // in cannot be told, nothing is refused.
    [Theory]
    [InlineData("""
        EndGameUi:
          relatedGameState: flow#end
          endGameToGameTransition: flow#replay
          endGameToHomeTransition: flow#start
        """,
        $"case.yaml:7: endGameToHomeTransition: EndGameUi.Home takes the transition 'start' from the state 'end', " +
        $"but it starts at 'home': {Refused}")]
    [InlineData("HomeUi: { relatedGameState: flow#end }",
        "case.yaml:4: relatedGameState: HomeUi.Play follows the only transition from the state 'end', but the flow " +
        $"has 2 ('replay', 'leave'): {NoSingleWay}")]
    [InlineData("""
        InGameUi:
          relatedGameState: flow#idle
        """,
        "case.yaml:5: relatedGameState: InGameUi.EndGame follows the only transition from the state 'idle', but the " +
        $"flow has none: {NoSingleWay}")]
    [InlineData("""
        InGameManager:
          enteringState: flow#intro
          winTransition: flow#stop
          looseTransition: flow#lose
        """,
        "case.yaml:6: winTransition: InGameManager's outro after a win takes the transition 'stop' from the state " +
        $"'outro', but it starts at 'play': {Refused}")]
    [InlineData("""
        InGameManager:
          enteringState: flow#intro
          winTransition: flow#win
        """,
        "case.yaml:4: looseTransition: required by InGameManager, but not set")]
    [InlineData("""
        InGameManager:
          winTransition: flow#win
          enteringState: flow#end
          looseTransition: flow#lose
        """,
        "case.yaml:6: enteringState: InGameManager's intro follows the only transition from the state 'end', but " +
        $"the flow has 2 ('replay', 'leave'): {NoSingleWay}")]
    [InlineData("""
        LevelSceneLoaderController: { gameState: flow#loading }
        LevelLoadingEndManager:
          loadingToHomeTransition: flow#toHome
          loadingToInGameTransition: flow#start
        """,
        "case.yaml:7: loadingToInGameTransition: LevelLoadingEndManager takes the transition 'start' from the state " +
        $"'loading', but it starts at 'home': {Refused}")]
    [InlineData("""
        LevelSceneLoaderController: { gameState: flow#loading }
        EndGameUi:
          relatedGameState: flow#end
          endGameToGameTransition: flow#replay
          endGameToHomeTransition: flow#goHome
        """,
        "case.yaml:8: endGameToHomeTransition: EndGameUi.Home takes the transition 'goHome' to the state 'home', but " +
        "levels are taken down and brought in only in 'loading'")]
    [InlineData("LevelLoadingEndManager: { loadingToHomeTransition: flow#start, loadingToInGameTransition: flow#go }",
        "")]
    [InlineData("""
        LevelSceneLoaderController: { gameState: flow#loading }
        LevelLoadingEndManager: { loadingToHomeTransition: flow#toHome, loadingToInGameTransition: flow#toIntro }
        HomeUi: { relatedGameState: flow#home }
        InGameUi: { relatedGameState: flow#play }
        EndGameUi:
          { relatedGameState: flow#end, endGameToGameTransition: flow#replay, endGameToHomeTransition: flow#leave }
        InGameManager: { enteringState: flow#intro, winTransition: flow#win, looseTransition: flow#lose }
        """, "")]
    public void AMoveThatTheFlowWouldRefuseIsAFaultOfTheFieldThatSetsItUp(string components, string expected)
    {
        using var host = WithFlow();
        host.Write("case", $"scene:\n  Screens:\n    components:\n{Indented(components, 6)}");

        Assert.Equal(expected, FaultsFrom("case.yaml"));
    }

    // A slip in a screen is its own file's, once, however many scenes place it; one in a scene's override is the
    // scene's, at the line that overrides.
    [Theory]
    [InlineData("flow#start", "{ template: end-screen }",
        $"end-screen.yaml:5: endGameToHomeTransition: EndGameUi.Home takes the transition 'start' from the state " +
        $"'end', but it starts at 'home': {Refused}")]
    [InlineData("flow#leave", """
        template: end-screen
        components:
          EndGameUi:
            endGameToHomeTransition: flow#start
        """,
        $"case.yaml:6: endGameToHomeTransition: EndGameUi.Home takes the transition 'start' from the state 'end', " +
        $"but it starts at 'home': {Refused}")]
    [InlineData("flow#leave", "{ template: end-screen }", "")]
    public void ASlipIsNamedInTheFileThatWroteIt(string home, string placed, string expected)
    {
        using var host = WithFlow();
        host.Write("end-screen", $"""
            components:
              EndGameUi:
                relatedGameState: flow#end
                endGameToGameTransition: flow#replay
                endGameToHomeTransition: {home}
            """);
        host.Write("case", $"scene:\n  End:\n{Indented(placed, 4)}");
        host.Write("other", "scene: { End: { template: end-screen } }");

        Assert.Equal(expected, FaultsFrom("case.yaml", "other.yaml", "end-screen.yaml"));
    }

    // The game's own road, with a state that nothing leaves.
    private static TestHost WithFlow()
    {
        var host = new TestHost();
        host.Write("flow", """
            assets:
              loading: { type: GameState }
              home: { type: GameState }
              intro: { type: GameState }
              play: { type: GameState }
              outro: { type: GameState }
              end: { type: GameState }
              idle: { type: GameState }
              toHome: { type: GameStateTransition, startState: "#loading", endState: "#home" }
              toIntro: { type: GameStateTransition, startState: "#loading", endState: "#intro" }
              start: { type: GameStateTransition, startState: "#home", endState: "#intro" }
              go: { type: GameStateTransition, startState: "#intro", endState: "#play" }
              stop: { type: GameStateTransition, startState: "#play", endState: "#outro" }
              win: { type: GameStateTransition, startState: "#outro", endState: "#end" }
              lose: { inherits: "#win" }
              replay: { type: GameStateTransition, startState: "#end", endState: "#loading" }
              leave: { inherits: "#replay" }
              goHome: { type: GameStateTransition, startState: "#end", endState: "#home" }
              flow:
                type: GameFlow
                initialState: "#loading"
                gameStateTransitions: ["#toHome", "#toIntro", "#start", "#go", "#stop", "#win", "#lose", "#replay",
                                       "#leave"]
            """);
        return host;
    }

    // A bare host lacks the assets that the components' other fields want, and the game's settings.
    private static string FaultsFrom(params string[] files) =>
        string.Join('\n', Content.Check().Where(fault => files.Contains(fault.Head)));

    private static string Indented(string yaml, int spaces) =>
        string.Join('\n', yaml.Split('\n').Select(line => new string(' ', spaces) + line));
}
