namespace Airlift.Game.Tests;

public sealed class FlowMoveTests
{
    private const string Refused = "the flow would refuse it, and hold the player there";
    private const string NoSingleWay = "it would refuse the move, and hold the player there";

    // Each passed the check, and in play the flow logged its refusal and stayed where it was: a button that did
    // nothing, a level that never left its intro or its outro, or a loading screen that never went. A level whose
    // loss has no transition failed as the player died, and stayed in its outro, as an end screen without its way
    // home did once its button was pressed; an end screen that went straight
    // home left the ended level in place, and the next never came. Where the state that a move is made
    // in cannot be told, nothing is refused. A null among the ways that mean "play again" failed the loading screen
    // as it was made.
    [Theory]
    [InlineData("""
        EndGameUi:
          relatedGameState: data#end
          endGameToGameTransition: data#replay
          endGameToHomeTransition: data#start
        """,
        $"case.yaml:7: endGameToHomeTransition: EndGameUi.Home takes the transition 'start' from the state 'end', " +
        $"but it starts at 'home': {Refused}")]
    [InlineData("""
        EndGameUi:
          relatedGameState: data#end
          endGameToGameTransition: data#replay
        """,
        "case.yaml:4: endGameToHomeTransition: required by EndGameUi, but not set")]
    [InlineData("HomeUi: { relatedGameState: data#end }",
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
          enteringState: data#intro
          winTransition: data#stop
          looseTransition: data#lose
        """,
        "case.yaml:6: winTransition: InGameManager's outro after a win takes the transition 'stop' from the state " +
        $"'outro', but it starts at 'play': {Refused}")]
    [InlineData("""
        InGameManager:
          enteringState: data#intro
          winTransition: data#win
        """,
        "case.yaml:4: looseTransition: required by InGameManager, but not set")]
    [InlineData("""
        InGameManager:
          winTransition: data#win
          enteringState: data#end
          looseTransition: data#lose
        """,
        "case.yaml:6: enteringState: InGameManager's intro follows the only transition from the state 'end', but " +
        $"the flow has 2 ('replay', 'leave'): {NoSingleWay}")]
    [InlineData("""
        LevelSceneLoaderController: { gameState: data#loading }
        LevelLoadingEndManager:
          loadingToHomeTransition: data#toHome
          loadingToInGameTransition: data#start
        """,
        "case.yaml:7: loadingToInGameTransition: LevelLoadingEndManager takes the transition 'start' from the state " +
        $"'loading', but it starts at 'home': {Refused}")]
    [InlineData($$"""
        LevelSceneLoaderController: { gameState: data#loading }
        EndGameUi:
          relatedGameState: data#end
          endGameToGameTransition: data#replay
          endGameToHomeTransition: flow#goHome
        {{Leaves}}
        """,
        "case.yaml:8: endGameToHomeTransition: EndGameUi.Home takes the transition 'goHome' to the state 'home', but " +
        "levels are taken down and brought in only in 'loading'")]
    [InlineData("LevelLoadingEndManager: { loadingToHomeTransition: data#start, loadingToInGameTransition: data#go }",
        "")]
    [InlineData("""
        LevelLoadingEndManager:
          { loadingToHomeTransition: data#start, loadingToInGameTransition: data#go,
            endGameToInGameTransitions: [data#replay, null] }
        """,
        "case.yaml:6: endGameToInGameTransitions: expected a transition, found none: the loading screen would fail " +
        "with an error as it was made")]
    [InlineData("""
        LevelLoadingEndManager:
          { loadingToHomeTransition: data#start, loadingToInGameTransition: data#go,
            endGameToInGameTransitions: [data#replay] }
        """, "")]
    [InlineData($$"""
        LevelSceneLoaderController: { gameState: data#loading }
        LevelLoadingEndManager: { loadingToHomeTransition: data#toHome, loadingToInGameTransition: data#toIntro }
        HomeUi: { relatedGameState: data#home }
        InGameUi: { relatedGameState: data#play }
        EndGameUi:
          { relatedGameState: data#end, endGameToGameTransition: data#replay, endGameToHomeTransition: data#leave }
        InGameManager: { enteringState: data#intro, winTransition: data#win, looseTransition: data#lose }
        {{Plays}}
        {{Leaves}}
        """, "")]
    public void AMoveThatTheFlowWouldRefuseIsAFaultOfTheFieldThatSetsItUp(string components, string expected)
    {
        using var host = WithFlow();
        host.Write("case", $"scene:\n  Screens:\n    components:\n{Indented(components, 6)}\n{Indented(Shows, 4)}");

        Assert.Equal(expected, FaultsFrom("case.yaml"));
    }

    // The level is loaded only as the loading state starts. A flow that started in home passed the check, and its
    // Play button took the game to an intro that no level ever left. A state that leads to the loading one before a
    // level is played may come first, and so may the end screen, whose ways lead there.
    [Theory]
    [InlineData("#home", $"{StartsIn}'home', {LoadedIn}, and the flow's transitions lead there from 'home' only " +
        $"through 'intro', in which a level is played: {NeverComes}")]
    [InlineData("#outro", $"{StartsIn}'outro', {LoadedIn}, and a level is played in 'outro': {NeverComes}")]
    [InlineData("flow#idle", $"{StartsIn}'idle', {LoadedIn}, and no transition leads there from 'idle': {NeverComes}")]
    [InlineData("flow#lobby", "")]
    [InlineData("#end", "")]
    [InlineData("#loading", "")]
    public void AFlowThatStartsWhereNoLevelComesIsAFaultOfItsInitialState(string start, string expected)
    {
        using var host = WithFlow();
        host.Write("data", Road.Data.Replace("initialState: \"#loading\"", $"initialState: \"{start}\"")
            .Replace("[\"#toHome\"", "[\"flow#enter\", \"#toHome\""));
        host.Write("case", $"scene: {{ Flow: {{ components: {{ {Road.Loading} }} }} }}");

        Assert.Equal(expected, FaultsFrom("case.yaml", "data.yaml"));
    }

    // Each passed the check, and then the game logged errors as it started, and most of them never reached a level: a
    // copy of a part of the scene that runs the flow moved the flow a second time, or asked for the pool twice. The
    // second is named where it is to be taken out; one that a template brings twice, at the template's line.
    [Theory]
    [InlineData("", "")]
    [InlineData("Spare: { components: { GameFlowController: } }", "case.yaml:4: GameFlowController: expected one " +
        "GameFlowController in its scene, found another at case.yaml:3: each would start the flow, every move would " +
        "be taken twice, the flow would refuse the second with an error, and the game would never reach a level")]
    [InlineData("Spare: { components: { LevelSceneLoaderController#again: { gameState: data#loading } } }",
        "case.yaml:4: LevelSceneLoaderController#again: expected one LevelSceneLoaderController in its scene, found " +
        "another at case.yaml:3: each would bring a level in as the loading state starts, the flow would refuse the " +
        "second's move on with an error, and the game would stop after its first level")]
    [InlineData("Spare: pool", "case.yaml:4 → pool.yaml:1: ObjectsPool: expected one ObjectsPool in its scene, found " +
        "another at case.yaml:3: the game would log an error as it first needs one, and use only the first")]
    [InlineData("Spare: twice", $"case.yaml:4 → twice.yaml:2: LevelLoadingEndManager: {SecondEnding}\n" +
        $"case.yaml:4 → twice.yaml:3: LevelLoadingEndManager#again: {SecondEnding}")]
    public void ASecondPartThatRunsTheFlowIsAFaultOfItsLine(string beside, string expected)
    {
        using var host = WithFlow();
        const string Ending = "{ loadingToHomeTransition: data#toHome, loadingToInGameTransition: data#toIntro }";
        host.Write("pool", "components: { ObjectsPool: }");
        host.Write("twice", $"""
            components:
              LevelLoadingEndManager: {Ending}
              LevelLoadingEndManager#again: {Ending}
            """);
        host.Write("case", $$"""
            scene:
              Flow:
                components: { GameFlowController:, ObjectsPool:, {{Road.Loading}} }
              {{beside}}
            """);

        Assert.Equal(expected, FaultsFrom("case.yaml", "twice.yaml", "pool.yaml"));
    }

    private const string SecondEnding = "expected one LevelLoadingEndManager in its scene, found another at " +
        "case.yaml:3: each would move the flow on once a level is loaded, and the flow would refuse the second's move " +
        "with an error every time";

    private const string StartsIn = "data.yaml:19: initialState: the flow starts in ";
    private const string LoadedIn =
        "but levels are brought in only in 'loading', by the LevelSceneLoaderController at case.yaml:1";
    private const string NeverComes = "the game would wait for a level that never comes; start the flow in " +
        "'loading', or in a state that leads there first";

    // A slip in a screen is its own file's, once, however many scenes place it; one in a scene's override is the
    // scene's, at the line that overrides.
    [Theory]
    [InlineData("data#start", "{ template: end-screen }",
        $"end-screen.yaml:5: endGameToHomeTransition: EndGameUi.Home takes the transition 'start' from the state " +
        $"'end', but it starts at 'home': {Refused}")]
    [InlineData("data#leave", """
        template: end-screen
        components:
          EndGameUi:
            endGameToHomeTransition: data#start
        """,
        $"case.yaml:6: endGameToHomeTransition: EndGameUi.Home takes the transition 'start' from the state 'end', " +
        $"but it starts at 'home': {Refused}")]
    [InlineData("data#leave", "{ template: end-screen }", "")]
    public void ASlipIsNamedInTheFileThatWroteIt(string home, string placed, string expected)
    {
        using var host = WithFlow();
        host.Write("end-screen", $"""
            components:
              EndGameUi:
                relatedGameState: data#end
                endGameToGameTransition: data#replay
                endGameToHomeTransition: {home}
            {Indented(Leaves, 2)}
            {Indented(Shows, 0)}
            """);
        host.Write("case", $"scene:\n  End:\n{Indented(placed, 4)}");
        host.Write("other", "scene: { End: { template: end-screen } }");

        Assert.Equal(expected, FaultsFrom("case.yaml", "other.yaml", "end-screen.yaml"));
    }

    // A home screen whose Play button had lost its onClick, or the button itself, passed the check, and then held the
    // player there for good; so did an end screen's button that no longer led home. Whatever wired event of the scene
    // calls the panel leads out of it, and so does one that asks the flow for the move that the panel would make.
    [Theory]
    [InlineData("HomeUi: { relatedGameState: data#home }",
        $"case.yaml:4: HomeUi: {Unwired}Play, as a button's onClick does: the home screen could never be left")]
    [InlineData($"HomeUi: {{ relatedGameState: data#home }}\nEngineActionEffectActivator: {{ toTrigger: " +
        "[{ target: ^:HomeUi, call: Enabled, with: false }] }",
        $"case.yaml:4: HomeUi: {Unwired}Play, as a button's onClick does: the home screen could never be left")]
    [InlineData($"HomeUi: {{ relatedGameState: data#home }}\n{Plays}", "")]
    [InlineData("HomeUi: { relatedGameState: data#home }\nButton: { onClick: [{ target: ^:HomeUi, call: Play }] }", "")]
    [InlineData($"{EndScreen}\nEngineActionEffectActivator: {{ toTrigger: [{{ target: ^:EndGameUi, call: Replay }}] }}",
        $"case.yaml:4: EndGameUi: {Unwired}Home, as a button's onClick does: the end screen could never lead back " +
        "home, to the upgrades")]
    [InlineData(EndScreen,
        $"case.yaml:4: EndGameUi: {Unwired}Replay, as a button's onClick does: the end screen could never lead on " +
        $"to the next level, nor to another try\ncase.yaml:4: EndGameUi: {Unwired}Home, as a button's onClick " +
        "does: the end screen could never lead back home, to the upgrades")]
    [InlineData($"{EndScreen}\n{Leaves}", "")]
    [InlineData("HomeUi: { relatedGameState: data#home }\nButton: { onClick: [{ target: data#flow, call: NextState }] }",
        "")]
    [InlineData("HomeUi: { relatedGameState: data#home }\nButton: { onClick: [{ target: data#flow, call: NextState, " +
        "with: data#start }] }", "")]
    [InlineData($"{EndScreen}\nButton: {{ onClick: [{{ target: data#flow, call: NextState, with: data#replay }}] }}\n" +
        "Button#home: { onClick: [{ target: data#flow, call: NextState, with: data#leave }] }", "")]
    [InlineData($"{EndScreen}\nButton: {{ onClick: [{{ target: data#flow, call: NextState, with: data#replay }}, " +
        "{ target: data#flow, call: NextState }] }",
        $"case.yaml:4: EndGameUi: {Unwired}Home, as a button's onClick does: the end screen could never lead back " +
        "home, to the upgrades")]
    public void AScreenThatNothingLeadsOutOfIsAFaultOfItsPanel(string components, string expected)
    {
        using var host = WithFlow();
        host.Write("case", $"scene:\n  Screens:\n    components:\n{Indented(components, 6)}\n{Indented(Shows, 4)}");

        Assert.Equal(expected, FaultsFrom("case.yaml"));
    }

    // A copied line passed the check, and then the end screen logged an error as it was left, or the home screen sent
    // the first level past its intro, which then ended its play at once and never left its outro: the first call had
    // left the screen already. The second is named at its line. The same way in two events, and one that comes back
    // to its screen, may be meant.
    [Theory]
    [InlineData("Home", "{ target: ^:EndGameUi, call: Home }", "data#leave",
        "case.yaml:7: toTrigger: expected one way out of 'Screens' in one event, found Home after Home")]
    [InlineData("Replay", "{ target: ^:EndGameUi, call: Home }", "data#leave",
        "case.yaml:7: toTrigger: expected one way out of 'Screens' in one event, found Home after Replay")]
    [InlineData("Replay", "{ target: ^Screens:Canvas, call: Enabled, with: false }", "data#leave", "")]
    [InlineData("Home", "{ target: ^:EndGameUi, call: Home }", "flow#stay", "")]
    [InlineData("Play", "{ target: ^:HomeUi, call: Play }", "",
        "case.yaml:7: toTrigger: expected one way out of 'Screens' in one event, found Play after Play")]
    public void ASecondWayOutInOneEventIsAFaultOfItsLine(string first, string then, string home, string expected)
    {
        using var host = WithFlow();
        string panel = home.Length > 0
            ? "EndGameUi: { relatedGameState: data#end, endGameToGameTransition: data#replay, endGameToHomeTransition: " +
              $"{home} }}\nButton: {{ onClick: [{{ target: ^:EndGameUi, call: Home }}] }}"
            : "HomeUi: { relatedGameState: data#home }\nButton: { onClick: [{ target: ^:HomeUi, call: Play }] }";
        string target = home.Length > 0 ? nameof(EndGameUi) : nameof(HomeUi);
        string calls = $"EngineActionEffectActivator: {{ toTrigger: [{{ target: ^:{target}, call: {first} }},\n" +
            $"    {then}] }}";
        host.Write("case", $"scene:\n  Screens:\n    components:\n{Indented($"{panel}\n{calls}", 6)}\n" +
            Indented(Shows, 4));

        // A screen that cannot leave by one of its ways is another fault.
        Assert.Equal(expected.Length > 0 ? [$"{expected}: {Doubled}"] : [], FaultsFrom("case.yaml").Split('\n')
            .Where(fault => fault.Contains("way out", StringComparison.Ordinal)));
    }

    // A button of the end screen sets off the effects that leave it, and a pasted trigger of the other passed the
    // check: its NEXT LEVEL went home. So did a move asked of the flow. One effect set off twice restarts its run, and
    // one that leaves nothing may follow a way out.
    [Theory]
    [InlineData("^:EngineActionEffectActivator#replay, call: Trigger }, { target: ^:EngineActionEffectActivator#home",
        "case.yaml:8: onClick: expected one way out of 'Screens' in one event, found Home after Replay")]
    [InlineData("data#flow, call: NextState, with: data#replay }, { target: ^:EngineActionEffectActivator#home",
        "case.yaml:8: onClick: expected one way out of 'Screens' in one event, found Home after Replay")]
    [InlineData("^:EngineActionEffectActivator#home, call: Trigger }, { target: ^:EngineActionEffectActivator#home",
        "")]
    [InlineData("^:EngineActionEffectActivator#home, call: Trigger }, { target: ^:EngineActionEffectActivator#curtain",
        "")]
    public void AWayOutSetOffAfterAnotherIsAFaultOfItsLine(string clicked, string expected)
    {
        using var host = WithFlow();
        host.Write("case", $$"""
            scene:
              Screens:
                components:
            {{Indented(EndScreen, 6)}}
            {{Indented(Leaves, 6)}}
                  EngineActionEffectActivator#curtain: { toTrigger: [{ target: ^:Canvas, call: Enabled, with: false }] }
                  Button: { onClick: [{ target: {{clicked}}, call: Trigger }] }
            {{Indented(Shows, 4)}}
            """);

        Assert.Equal(expected.Length > 0 ? [$"{expected}: {Doubled}"] : [], FaultsFrom("case.yaml").Split('\n')
            .Where(fault => fault.Contains("way out", StringComparison.Ordinal)));
    }

    private const string Doubled =
        "the first leaves its state at once, and this one would be made in the state that it leads to";

    private const string Unwired = "nothing in its scene calls ";
    private const string EndScreen =
        "EndGameUi: { relatedGameState: data#end, endGameToGameTransition: data#replay, endGameToHomeTransition: " +
        "data#leave }";

    // What the buttons of the home screen and of the end screen call.
    private const string Plays = "EngineActionEffectActivator#play: { toTrigger: [{ target: ^:HomeUi, call: Play }] }";
    private const string Leaves =
        "EngineActionEffectActivator#replay: { toTrigger: [{ target: ^:EndGameUi, call: Replay }] }\n" +
        "EngineActionEffectActivator#home: { toTrigger: [{ target: ^:EndGameUi, call: Home }] }";

    // The game's own road, with a state that nothing leaves and a way from the end screen that skips the loading.
    private static Road WithFlow()
    {
        var road = new Road(start: false);
        road.Write("flow", """
            assets:
              idle: { type: GameState }
              lobby: { type: GameState }
              enter: { type: GameStateTransition, startState: "#lobby", endState: data#loading }
              goHome: { type: GameStateTransition, startState: data#end, endState: data#home }
              stay: { type: GameStateTransition, startState: data#end, endState: data#end }
            """);
        return road;
    }

    // Only the files of a case: a host for tests lacks the game's settings, which the check misses elsewhere.
    // What a panel needs to be shown and hidden, after the components that a case writes.
    private const string Shows = """
          ClipPlayer: {}
          Canvas: {}
        rect: {}
        children: { Content: { rect: {}, components: { SimpleSafeAreaContainer: {} } } }
        """;

    private static string FaultsFrom(params string[] files) =>
        string.Join('\n', Content.Check().Where(fault => files.Contains(fault.Head)));

    private static string Indented(string yaml, int spaces) =>
        string.Join('\n', yaml.Split('\n').Select(line => new string(' ', spaces) + line));
}
