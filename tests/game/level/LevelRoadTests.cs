using Quintor.Runtime.GameFlow;

namespace Airlift.Game.Tests;

public sealed class LevelRoadTests
{
    [Fact]
    public void ClearingTheLevelAndBoardingWinsSavesAndReports()
    {
        using var road = new Road();
        Assert.InRange(Clock.RealTime, 1f, 1.2f);
        road.Play();
        road.Kill(1);
        road.WalkToExit();
        Assert.Equal(("1/3", "2 ENEMIES TO KILL LEFT!"), (road.Text("Kills"), road.Text("Notice")));
        road.StepSeconds(5);
        Assert.True(road.IsIn("play"));

        road.Kill(2);
        int pickUp = TestHost.FramesOf(Content.Load<AnimationClip>("data#clip").Length + Road.BoardingSeconds);
        Assert.InRange(road.StepUntilIn("outro"), pickUp, pickUp + 10);
        Assert.Equal(1f, Scenes.FindFirst<Helicopter>()!.RopeLength);
        Assert.Equal(("WON", "LEVEL 1", "130"), (road.Text("Outro"), road.Text("Level"), road.Text("Coins")));
        Assert.Equal(["start game", "end game", "currency receive"], road.Sent.Select(sent => sent.Key));
        var (end, earned) = (road.Sent[1].Parameters, road.Sent[2].Parameters);
        Assert.Equal(("COMPLETE", 0, "new game"), (end["status"], end["level"], end["mode"]));
        Assert.Equal((130f, 30f, "ENEMY"), (earned["currency balance"], earned["currency value"], earned["source"]));
        Content.Shared<PlayerDeathEvent>().Trigger();
        int outro = TestHost.FramesOf(Content.Load<InGameManagerData>("data#timing")._outroDuration);
        Assert.InRange(road.StepUntilIn("end"), outro, outro + 3);
        Scenes.FindFirst<EndGameSummaryUI>()!.UpdateUI();
        Assert.Equal(("WON", "3", "30"), (road.Text("Outro"), road.Text("Killed"), road.Text("Earned")));

        road.Relaunch();
        Assert.Equal(("LEVEL 2", "130"), (road.Text("Level"), road.Text("Coins")));
    }

    [Fact]
    public void AReplaySkipsHomeOnceAndStartsFromFreshCounters()
    {
        using var road = new Road();
        road.Play();
        Content.Shared<PlayerDeathEvent>().Trigger();
        road.StepUntilIn("end");
        Assert.Equal(["start game", "end game"], road.Sent.Select(sent => sent.Key));

        Content.Shared<AnalyticsManager>().StoreReplay();
        road.Take("replay");
        road.StepUntilIn("intro");
        road.Play();
        road.Kill(3);
        Assert.Equal(("3/3", "LEVEL 1"), (road.Text("Kills"), road.Text("Level")));
        Assert.Equal("play again", road.Sent[^1].Parameters["mode"]);

        Content.Shared<PlayerDeathEvent>().Trigger();
        road.StepUntilIn("end");
        road.Take("leave");
        road.StepUntilIn("home");
        road.Play();
        Assert.Equal(("0/3", "new game"), (road.Text("Kills"), road.Sent[^1].Parameters["mode"]));
    }

    [Fact]
    public void ThePanelsMoveTheFlow()
    {
        using var road = new Road();
        var panels = road.Spawn("""
            rect: {}
            components:
              Canvas:
              CanvasGroup:
              HomeUi: { relatedGameState: data#home }
              InGameUi: { relatedGameState: data#play }
              EndGameUi:
                relatedGameState: data#end
                endGameToGameTransition: data#replay
                endGameToHomeTransition: data#leave
              ClipPlayer:
            children: { Content: { rect: {}, components: { SimpleSafeAreaContainer: } } }
            """);

        panels.GetComponent<HomeUi>()!.Play();
        EndLevel().Replay();
        EndLevel().Home();
        road.StepUntilIn("home");

        EndGameUi EndLevel()
        {
            road.StepUntilIn("play");
            panels.GetComponent<InGameUi>()!.EndGame();
            road.Take("lose");
            return panels.GetComponent<EndGameUi>()!;
        }
    }

    [Fact]
    public void TheExitSignalsAndHaltsThePlayerOnlyOnceItIsOpen()
    {
        using var road = new Road();
        road.Play();
        var exit = Scenes.FindFirst<EndGameTrigger>()!.Transform;
        var (flag, smoke) = (exit.Find("Flag")!.SceneObject, exit.GetComponentBelow<ParticleEmitter>()!);
        var mover = road.Spawn<CharacterMover>("""
            layer: Player
            components:
              Entity:
              RigidBody: { isKinematic: true }
              BoxCollider:
              PlayerController: { target: ^. }
              CharacterMover:
                { pivot: ^., characterMoverData: { moveForce: 1, gravityForce: 0, inAirMoveFrictionCoef: 0 } }
            """);

        road.Kill(2);
        Assert.Equal((false, false, 1f), (flag.IsSwitchedOn, smoke.IsPlaying, SpeedOnReaching(z: 30)));

        road.Kill(1);
        Assert.Equal((true, true, 0f), (flag.IsSwitchedOn, smoke.IsPlaying, SpeedOnReaching(z: 30)));

        SpeedOnReaching(z: 20);
        Assert.False(smoke.IsPlaying);

        float SpeedOnReaching(float z)
        {
            mover.Transform.Position = new(0, 9, z);
            road.Step(5);
            mover.StopXMove();
            mover.Move(1);
            mover.Transform.Position = new(0, 0, z);
            road.Step(5);
            return mover.CurrentXDirectionNormalized;
        }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    public void DyingWhileBoardingLosesAndWinsNeitherThisLevelNorTheNext(int secondsOnEndScreen)
    {
        using var road = new Road();
        road.Play();
        road.Kill(3);
        road.WalkToExit();
        Content.Shared<PlayerDeathEvent>().Trigger();
        road.StepUntilIn("end");
        road.StepSeconds(secondsOnEndScreen);
        road.Take("replay");
        road.StepSeconds(6);

        Assert.True(road.IsIn("play"));
        Assert.Equal(("LOST", 0), (road.Text("Outro"), road.StoredLevel));
    }

    // A shot that was on its way when the player fell can still down an enemy, during the outro or behind the end screen.
    [Theory]
    [InlineData("outro")]
    [InlineData("end")]
    public void CoinsCreditedOnceTheLevelHasEndedAreStoredAsTheyAreShown(string state)
    {
        using var road = new Road();
        road.Play();
        road.Kill(1);
        Content.Shared<PlayerDeathEvent>().Trigger();
        road.StepUntilIn(state);
        road.Kill(1);
        road.StepUntilIn("end");
        Scenes.FindFirst<EndGameSummaryUI>()!.UpdateUI();
        Assert.Equal(("120", "20"), (road.Text("Coins"), road.Text("Earned")));

        road.Relaunch();
        Assert.Equal("120", road.Text("Coins"));
    }

    [Theory]
    [InlineData(-3, null, "first")]
    [InlineData(1, "first", "second")]
    [InlineData(2, "first", "first")]
    [InlineData(9, null, "first second")]
    public void TheStoredIndexChoosesTheLevel(int index, string? looping, string expected)
    {
        using var road = new Road(start: false);
        if (looping is not null)
            road.Write("looping", $"{{ type: LoopingLevelsData, loopingLevelsPool: [data#{looping}] }}");
        Content.Shared<CheatsManager>().ProgressionLevel = index;
        road.Restart();

        LevelData? loaded = null;
        Content.Shared<LevelLoadedEvent>().AddEventListener(level => loaded = level);
        road.Start();
        Assert.Contains(loaded, expected.Split(' ').Select(name => Content.Load<LevelData>($"data#{name}")));
    }

    // Either would hold the player at the intro, or on a level that never ends.
    [Theory]
    [InlineData("Runner: { layer: Player }", "InGameManager")]
    [InlineData("Rules: { components: { InGameManager: " +
        "{ enteringState: data#intro, winTransition: data#win, looseTransition: data#lose } } }", "EndGameTrigger")]
    public void ALevelWithoutItsRulesOrItsExitEndsTheRunWithAFaultThatNamesIt(string scene, string lacks)
    {
        using var road = new Road(start: false);
        road.Write("level", $"scene: {{ {scene} }}");

        Assert.Throws<TimeoutException>(road.Start);

        Assert.StartsWith(
            $"The level 'level' has no {lacks};", road.Host.ContentFault?.Message, StringComparison.Ordinal);
        road.TakeErrors();
    }

    // Each passed the check on its own, and stopped the game only as the level was reached: a level in the set or the
    // pool whose scene is not built as one is the fault of the line that names that scene. A scene with faults of its
    // own is blamed for those alone.
    [Theory]
    [InlineData("Runner: { layer: Player }", null,
        "data.yaml:23 level InGameManager|data.yaml:24 level InGameManager")]
    [InlineData("Rules: { components: { InGameManager: " +
        "{ enteringState: data#intro, winTransition: data#win, looseTransition: data#lose } } }", null,
        "data.yaml:23 level EndGameTrigger|data.yaml:24 level EndGameTrigger")]
    [InlineData(null, "main", "looping.yaml:2 main InGameManager")]
    [InlineData("Runner: { layer: Player, components: { RigidBdy: {} } }", null, "")]
    [InlineData(null, "level", "")]
    public void ALevelWhoseSceneIsNotALevelIsAFaultOfTheLineThatNamesIt(string? scene, string? pooled, string faults)
    {
        using var road = new Road(start: false);
        road.Write("main", "scene: { Loader: { components: { ProgressionLevelSceneLoader: } } }");
        if (scene is not null)
            road.Write("level", $"scene: {{ {scene} }}");
        if (pooled is not null)
        {
            road.Write("looping", $$"""
                assets:
                  pooled: { type: LevelData, scene: {{pooled}} }
                  pool: { type: LoopingLevelsData, loopingLevelsPool: ["#pooled", data#first] }
                """);
        }

        string[] expected =
        [
            .. faults.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(fault => fault.Split(' ')).Select(
                fault => $"{fault[0]}: scene: expected the scene of a level, found '{fault[1]}', which has no " +
                    $"{fault[2]}: the game would stop as it loads the level; build a level on level/course, which " +
                    "brings its rules and its exit"),
        ];
        Assert.Equal(expected, Content.Check().Where(found => found.Head is "data.yaml" or "looping.yaml")
            .Select(found => $"{found}"));
    }

    // Each passed the check, and then the level's intro led straight to its outro, where the game stayed for ever: a
    // second copy of the level's rules, or of the stage that brings them, moved the flow on a second time. The second
    // is named where it is to be taken out, in the template that brings it if one does.
    [Theory]
    [InlineData("", "")]
    [InlineData("  Again: rules", "level.yaml:26 → rules.yaml:1: InGameManager: expected one InGameManager in its " +
        "scene, found another at level.yaml:4")]
    [InlineData("  Again: twice", "level.yaml:26 → twice.yaml:2: InGameManager: expected one InGameManager in its " +
        "scene, found another at level.yaml:4", "level.yaml:26 → twice.yaml:3: InGameManager#again: expected one " +
        "InGameManager in its scene, found another at level.yaml:4")]
    public void ASecondManagerInALevelIsAFaultOfItsLine(string beside, params string[] faults)
    {
        const string Rules = "{ enteringState: data#intro, winTransition: data#win, looseTransition: data#lose }";
        using var road = new Road(start: false);
        road.Write("rules", $"components: {{ InGameManager: {Rules} }}");
        road.Write("twice", $"""
            components:
              InGameManager: {Rules}
              InGameManager#again: {Rules}
            """);
        road.Write("level", $"{Road.Level}\n{beside}");

        Assert.Equal(
            faults.Where(fault => fault.Length > 0).Select(fault => $"{fault}: each would move the flow on as the " +
                "intro ends, so the level would pass its play straight to the outro, and stay there for ever"),
            TestHost.LoadFaultsOf("level"));
    }

    // Each passed the check, since it is one of its kind in the level: a copy of the flow's parts started the flow over
    // as the level loaded, or loaded a level beside it, and a pool or a published part was brought again by each load,
    // which logged an error. Each is named where it is to be taken out of the level, in the template that brings it if
    // one does; the scene that loads the levels holds them, and so may a scene that is no level.
    [Theory]
    [InlineData("  Flow: { components: { GameFlowController: } }", "level.yaml:26: GameFlowController: expected " +
        "GameFlowController only in the scene that loads the levels, found it in a level: the flow would start over " +
        "as the level is loaded, and refuse each move after that with an error, so that the game would never reach " +
        "the level's play")]
    [InlineData("  Pool: { components: { ObjectsPool: } }", "level.yaml:26: ObjectsPool: expected ObjectsPool only " +
        "in the scene that loads the levels, found it in a level: each load of the level would bring another beside " +
        "the one that the game keeps, and the game would log an error as it next needs one")]
    [InlineData("  Published: { components: { Camera: {}, AssetServiceLocatorRegisterer: { toRegister: ^:Camera } } }",
        "level.yaml:26: AssetServiceLocatorRegisterer: expected AssetServiceLocatorRegisterer only in the scene that " +
        "loads the levels, found it in a level: each load of the level would publish its part again, which fails " +
        "with an error once one of its type is published, and the part would go with the level")]
    [InlineData("  Loading: loading", "level.yaml:26 → loading.yaml:1: LevelSceneLoaderController: expected " +
        "LevelSceneLoaderController only in the scene that loads the levels, found it in a level: it would bring in " +
        "another level as the loading state starts, beside the one that replaces its own, and the game would stop " +
        "after the level", "level.yaml:26 → loading.yaml:1: LevelLoadingEndManager: expected LevelLoadingEndManager " +
        "only in the scene that loads the levels, found it in a level: it would also move the flow on once the next " +
        "level is loaded, and the flow would refuse the second move with an error")]
    [InlineData("  Cleaner: { components: { LevelCleanerManager: } }")]
    [InlineData("")]
    public void APartOfTheWholeRunCopiedIntoALevelIsAFaultOfItsLine(string beside, params string[] faults)
    {
        using var road = new Road(start: false);
        road.Write("loading", $"components: {{ {Road.Loading} }}");
        road.Write("main", """
            scene:
              Flow: { components: { ProgressionLevelSceneLoader: , GameFlowController: , ObjectsPool: } }
              Loading: loading
            """);
        road.Write("elsewhere", "scene: { Flow: { components: { GameFlowController: } } }");
        road.Write("level", $"{Road.Level}\n{beside}");

        Assert.Equal(faults, Content.Check().Where(found => found.Head is "level.yaml" or "main.yaml" or
            "elsewhere.yaml").Select(found => $"{found}"));
    }

    // Each level brings rules of its own, and a copy of them in the scene that loads the levels also moved the flow on
    // as each intro ended, so that the first level passed its play straight to the outro, and stayed there. A scene
    // that runs the flow and holds a level of its own, loading none, may be meant.
    [Theory]
    [InlineData("Loader: { components: { ProgressionLevelSceneLoader: , LevelSceneLoaderController: " +
        "{ gameState: data#loading } } }", "main.yaml:4: InGameManager: expected the rules of a level only in a " +
        "level, found them in 'main', which loads the levels, each with rules of its own: both would move the flow " +
        "on as the intro ends, so that the level would pass its play straight to the outro, and stay there for ever")]
    [InlineData("Loader: { components: { ProgressionLevelSceneLoader: } }", "")]
    public void TheRulesOfALevelInTheSceneThatLoadsTheLevelsAreAFaultOfTheirLine(string loader, string expected)
    {
        using var road = new Road(start: false);
        road.Write("main", $$"""
            scene:
              Flow: { components: { GameFlowController: } }
              {{loader}}
              Rules: { components: { InGameManager: { enteringState: data#intro, winTransition: data#win,
                       looseTransition: data#lose } } }
            """);
        road.Write("resources/EngineSettings",
            "{ inherits: shipped/EngineSettings, firstScene: main, preloaded: null }");

        Assert.Equal(expected, string.Join('\n', Content.Check().Where(found => found.Head == "main.yaml")));
    }

    // Started at a level, the game stayed in its first state, and logged for every frame that it had no camera. A scene
    // that runs the flow and holds a level of its own may be meant.
    [Theory]
    [InlineData("level", "", true)]
    [InlineData("main", "", false)]
    [InlineData("level", "Flow: { components: { GameFlowController: } }", false)]
    public void StartingTheGameAtALevelIsAFaultOfTheFirstScene(string first, string beside, bool isFault)
    {
        using var road = new Road(start: false);
        road.Write("main", "scene: { Loader: { components: { ProgressionLevelSceneLoader: } } }");
        road.Write("level", Road.Level + (beside.Length > 0 ? $"  {beside}\n" : ""));
        road.Write("resources/EngineSettings",
            $"{{ inherits: shipped/EngineSettings, firstScene: {first}, preloaded: null }}");

        string[] expected = isFault
            ? ["resources/EngineSettings.yaml:1: firstScene: expected the scene that loads the levels, found 'level', " +
               "a level, which has an InGameManager but no GameFlowController: started on its own, nothing would " +
               "run the game's flow, which would stay in its first state for ever; start at the scene that loads " +
               "the levels, which brings each level in"]
            : [];
        Assert.Equal(expected, Content.Check()
            .Where(found => found.Head.StartsWith("resources/", StringComparison.Ordinal)).Select(found => $"{found}"));
    }

    // Left out of the shipped settings, the game started on nothing and stayed at its loading screen. A host that starts
    // a scene of its own writes it as null.
    [Theory]
    [InlineData("", "resources/EngineSettings.yaml:1: firstScene: required by EngineSettings, but not set: the game " +
        "would start on no scene, show nothing, and never load a level; start at the scene that loads the levels")]
    [InlineData("firstScene: null\n", "")]
    [InlineData("firstScene: main\n", "")]
    public void AFirstSceneLeftOutOfTheSettingsIsAFault(string first, string expected)
    {
        const string Shipped = "firstScene: scenes/main\n";
        using var road = new Road(start: false);
        road.Write("main", "scene: { Loader: { components: { ProgressionLevelSceneLoader: } } }");
        string shipped = File.ReadAllText($"{Repository.ContentFolder}/resources/EngineSettings.yaml");
        Assert.Contains(Shipped, shipped, StringComparison.Ordinal);
        road.Write("resources/EngineSettings", shipped.Replace(Shipped, first, StringComparison.Ordinal));

        Assert.Equal(expected, string.Join('\n', Content.Check()
            .Where(found => found.Head.StartsWith("resources/", StringComparison.Ordinal))));
    }

    // Each passed the check. A win or a loss that led home, or into the level's own states, left the level that had
    // ended in place, and the next play of it never ended; a replay that led back to the loading state, or to the end
    // screen, loaded the level again and again, or never left the end screen for it. A way that reaches the loading
    // state, or a replay that goes home first or straight into play, plays on.
    [Theory]
    [InlineData("win: { type: GameStateTransition, startState: \"#outro\", endState: \"#end\" }",
        "win: { type: GameStateTransition, startState: \"#outro\", endState: \"#home\" }",
        $"data.yaml:13: endState: {ToLoading}, found 'home', from which the flow's transitions come back to the " +
        $"level's 'intro' first: {Again}")]
    [InlineData("win: { type: GameStateTransition, startState: \"#outro\", endState: \"#end\" }",
        "win: { type: GameStateTransition, startState: \"#outro\", endState: \"#intro\" }",
        $"data.yaml:13: endState: {ToLoading}, found 'intro', which is a state of the level: {Again}")]
    [InlineData("lose: { inherits: \"#win\" }", "lose: { inherits: \"#win\", endState: \"#outro\" }",
        $"data.yaml:14: endState: {ToLoading}, found 'outro', which is a state of the level: {Again}")]
    [InlineData("win: { type: GameStateTransition, startState: \"#outro\", endState: \"#end\" }",
        "win: { type: GameStateTransition, startState: \"#outro\", endState: \"#loading\" }", "")]
    [InlineData("toIntro: { type: GameStateTransition, startState: \"#loading\", endState: \"#intro\" }",
        "toIntro: { type: GameStateTransition, startState: \"#loading\", endState: \"#loading\" }",
        $"data.yaml:9: endState: {ToIntro}, found 'loading', the state that it leaves: {NeverEntered}")]
    [InlineData("toIntro: { type: GameStateTransition, startState: \"#loading\", endState: \"#intro\" }",
        "toIntro: { type: GameStateTransition, startState: \"#loading\", endState: \"#end\" }",
        $"data.yaml:9: endState: {ToIntro}, found 'end', from which the flow's transitions come back to 'loading' " +
        $"first: {NeverEntered}")]
    [InlineData("toIntro: { type: GameStateTransition, startState: \"#loading\", endState: \"#intro\" }",
        "toIntro: { type: GameStateTransition, startState: \"#loading\", endState: \"#home\" }", "")]
    [InlineData("toIntro: { type: GameStateTransition, startState: \"#loading\", endState: \"#intro\" }",
        "toIntro: { type: GameStateTransition, startState: \"#loading\", endState: \"#play\" }", "")]
    public void AWayOfTheFlowThatNeverBringsTheNextLevelIsAFaultOfItsEndState(string from, string to, string fault)
    {
        using var road = new Road(start: false);
        Assert.Contains(from, Road.Data);
        road.Write("data", Road.Data.Replace(from, to));
        road.Write("main", $"scene: {{ Loader: {{ components: {{ ProgressionLevelSceneLoader: {{}}, {Road.Loading} }} }} }}");
        road.Write("resources/EngineSettings",
            "{ inherits: shipped/EngineSettings, firstScene: main, preloaded: null }");

        Assert.Equal(fault, string.Join('\n', Content.Check().Where(found => found.Head == "data.yaml")));
    }

    private const string ToLoading = "expected a state that leads on to 'loading', where the next level is brought in";
    private const string Again = "the level that has ended would start again, and could never end";
    private const string ToIntro = "expected a state that leads on to 'intro', where a level is entered after a replay";
    private const string NeverEntered = "the game would never enter the level";

    // The player met either zone as a wall, and never reached the helicopter.
    [Theory]
    [InlineData("BoxCollider: { size: 4, isTrigger: true }", "BoxCollider: { size: 4 }",
        "level.yaml:17: endTrigger: 'Exit' has no trigger collider, so the player could never enter it")]
    [InlineData("BoxCollider: { isTrigger: true }, TriggerForwarder: {}", "BoxCollider: {}, TriggerForwarder: {}",
        "level.yaml:17: stopTrigger: 'Stop' has no trigger collider, so the player could never enter it")]
    public void AnExitZoneThatThePlayerCannotEnterIsAFaultOfTheExit(string zone, string solid, string fault)
    {
        using var road = new Road(start: false);
        Assert.Contains(zone, Road.Level);
        road.Write("level", Road.Level.Replace(zone, solid));

        Assert.Equal([fault], Content.Check().Where(found => found.Head == "level.yaml").Select(found => $"{found}"));
    }

    [Fact]
    public void WithoutARegistryEverySendIsOnlyAWarning()
    {
        using var host = new TestHost();
        host.Write("bridge", "{ type: AnalyticsManager, debug: true }");
        var bridge = Content.Shared<AnalyticsManager>();
        bridge.SendStartGameEvent(new(), 0);
        bridge.SendEndGameEvent(null, Analytics.COMPLETION_STATUS.FAIL);
        bridge.SendAssetLostEvent(new() { asset_count = 2 });
        bridge.SendOpenMenuEvent(new() { menu_name = "home" });

        Assert.Equal(4, host.Messages(LogKind.Warning).Count);
        Assert.Contains(
            """[Analytics] asset_lost : {"asset_type":"","asset_name":"","asset_count":2}""",
            host.Messages(LogKind.Info));
    }
}
