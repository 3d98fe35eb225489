/*
 * Sets up a small running game for tests to play through. The constructor writes the content,
 * Start spawns the main scene and steps until the flow is in 'home', and from there Play, Kill,
 * WalkToExit and Take move the game on. Text, Inventory, StoredLevel and Sent then show what came
 * of it. The C# members and the written scenes meet in names such as 'data#play', so an asset
 * renamed in one place has to be renamed in the others.
 */
using Airlift.Analytics;
using Quintor.Runtime.GameFlow;

namespace Airlift.Game.Tests;

/// <summary>The whole road in miniature: the flow, the saves, the hub, and two levels of three enemies.</summary>
internal sealed class Road : TestHost
{
    /// <summary>
    /// Written under the name 'data', so each asset is reached as 'data#name'. Only 'start' leads
    /// out of 'home', while 'loading', 'outro' and 'end' each have two ways out; 'win' and 'lose'
    /// join the same two states and differ only in which asset is taken. Both levels use the one
    /// scene 'level'.
    /// </summary>
    internal const string Data = """
        assets:
          loading: { type: GameState }
          home: { type: GameState }
          intro: { type: GameState }
          play: { type: GameState }
          outro: { type: GameState }
          end: { type: GameState }
          toHome: { type: GameStateTransition, startState: "#loading", endState: "#home" }
          toIntro: { type: GameStateTransition, startState: "#loading", endState: "#intro" }
          start: { type: GameStateTransition, startState: "#home", endState: "#intro" }
          go: { type: GameStateTransition, startState: "#intro", endState: "#play" }
          stop: { type: GameStateTransition, startState: "#play", endState: "#outro" }
          win: { type: GameStateTransition, startState: "#outro", endState: "#end" }
          lose: { inherits: "#win" }
          replay: { type: GameStateTransition, startState: "#end", endState: "#loading" }
          leave: { inherits: "#replay" }
          flow:
            type: GameFlow
            initialState: "#loading"
            gameStateTransitions:
              ["#toHome", "#toIntro", "#start", "#go", "#stop", "#win", "#lose", "#replay", "#leave"]
          timing: { type: InGameManagerData, introDuration: 1, outroDuration: 1 }
          first: { type: LevelData, scene: level }
          second: { type: LevelData, scene: level }
          levels: { type: LevelDataSet, list: ["#first", "#second"] }
          coins: { type: ResourceRewardData, template: coin }
          currencies: { type: ResourceRewardDataSet, list: ["#coins"] }
          damage: { type: DamageUpgradeData, upgradeLevels: [[0, 10], [40, 15]] }
          rate: { type: FireRateUpgradeData, upgradeLevels: [[0, 0.5], [100, 0.4], [250, 0.3]] }
          gun:
            type: UpgradableProjectileWeaponData
            projectileData:
              { type: LinearProjectileData, projectileTemplate: shot, speed: 10,
                projectileDamageData: { type: SimpleProjectileDamageData } }
          clip: { type: AnimationClip, length: 1 }
        """;

    /// <summary>The parts of a main scene that bring a level in and take it out, on the road's own flow.</summary>
    internal const string Loading = "LevelSceneLoaderController: { gameState: data#loading }, LevelLoadingEndManager: " +
        "{ loadingToHomeTransition: data#toHome, loadingToInGameTransition: data#toIntro }";

    /// <summary>
    /// The children are the labels that Text looks up by name, so their names have to stay unique
    /// below the main scene. 'Notice' is shared by two components.
    /// </summary>
    private const string Main = """
        components:
          ServicesManager:
            settings:
              registeredServices: [Airlift.Analytics.AnalyticsCenter]
              servicesAssemblyNames: ["Airlift.Analytics.AnalyticsCenter, Airlift.Analytics"]
          InventoryController:
          UpgradeController:
          LevelCleanerManager:
          ProgressionLevelSceneLoader:
          LevelSceneLoaderController: { gameState: data#loading }
          LevelLoadingEndManager:
            loadingToHomeTransition: data#toHome
            loadingToInGameTransition: data#toIntro
            endGameToInGameTransitions: [data#replay]
          GameFlowController:
          LevelUI: { levelUI: ^Level, stateToUpdateLevel: data#intro }
          EnemiesUI: { enemiesText: ^Kills }
          OutroUI: { outroText: ^Outro, winText: WON, looseText: LOST }
          ClipPlayer: { clips: [data#clip] }
          RemainingEnemiesInfosUI: { text: ^Notice, animation: ^. }
          NotEnoughCoinsFeedbackUI: { text: ^Notice, animation: ^. }
          InventoryUI: { inventoryItemsParent: ^., inventoryUIItemTemplate: item }
          EndGameSummaryUI: { enemiesKilledCountText: ^Killed, rewardsCollectedText: ^Earned }
        children: { Level: label, Kills: label, Outro: label, Notice: label, Killed: label, Earned: label }
        """;

    /// <summary>
    /// Single braces belong to the YAML and double ones insert a value; the inserted number is also
    /// why this cannot be a const. The spawner starts disabled and is switched on by the state
    /// 'play'. The runner is kinematic and starts at z 0, clear of the exit at z 20, so it gets
    /// there only when WalkToExit moves it.
    /// </summary>
    public static readonly string Level = $$"""
        scene:
          Rules:
            components:
              InGameManager: { enteringState: data#intro, winTransition: data#win, looseTransition: data#lose }
              ToAcivateOnState: { gameState: data#play, parentSceneObjectsToChange: [^Spawner] }
          Spawner:
            components:
              EnemySpawner: { enabled: false, spawnIntervalCount: 1, randomSpawnCount: [3, 4], toSpawnList: [enemy] }
          Exit:
            position: [0, 0, 20]
            components:
              BoxCollider: { size: 4, isTrigger: true }
              TriggerForwarder:
              ClipPlayer:
              Helicopter: { rope: ^Rope, ropeAnchor: ^Anchor }
              EndGameTrigger:
                { helicopter: ^., animation: ^., animationClip: data#clip, endTrigger: ^., stopTrigger: ^Stop,
                  toActivateWhenCanFinish: [^Flag], smokes: [^Smoke], enterHelicopterDelay: {{BoardingSeconds}} }
            children:
              Flag: {}
              Smoke: { components: { ParticleEmitter: { style: { loop: true } } } }
              Stop: { position: [0, 0, 10], components: { BoxCollider: { isTrigger: true }, TriggerForwarder: {} } }
              Anchor: { components: { RigidBody: { lockedAxes: All } } }
              Rope: { components: { Rope: { link: link } } }
          Runner: { layer: Player, components: { RigidBody: { isKinematic: true }, BoxCollider: {} } }
        """;

    /// <summary>The seconds from the helicopter's arrival at the exit to the win.</summary>
    public const int BoardingSeconds = 2;

    /// <summary>
    /// Null until Start has run, so a road built with start: false has no labels to read before
    /// then. Relaunch replaces it.
    /// </summary>
    private SceneObject _main = null!;

    /// <summary>
    /// Passes on the assembly that holds Recorder and RecorderConfig, which no code here
    /// constructs. With start: false a test can write over the content before it calls Start.
    /// </summary>
    public Road(bool start = true) : base(options => options with { Assemblies = [typeof(Road).Assembly] })
    {
        Write("data", Data);
        Write("level", Level);
        Write("link", "name: Link");
        Write("shot", "components: { LinearProjectile: {}, SphereCollider: { isTrigger: true } }");
        Write("label", "{ rect: { size: [100, 40] }, components: { Label: {} } }");
        // One hit point, so the single point of damage in Kill is enough.
        Write("enemy", "components: { Entity: {}, Health: { customStartHp: 1 }, EnemyController: { target: ^. } }");
        // Names the same asset that Coins loads, so picked-up coins and those given by Kill count
        // as one currency.
        Write("coin",
            "components: { RigidBody: {}, SphereCollider: {}, ResourceReward: { resourceRewardData: data#coins } }");
        Write("item", """
            rect: { size: [100, 40] }
            components: { Image: {}, InventoryUIItem: { icon: ^. }, AmountTweener: { amountText: ^Coins } }
            children: { Coins: label }
            """);
        // Last, because the main scene refers to the content written above.
        if (start)
            Start();
    }

    public GameFlow Flow => Content.Shared<GameFlow>();

    public InventoryData Inventory => Content.Shared<InventoryData>();

    public ResourceRewardData Coins => Content.Load<ResourceRewardData>("data#coins");

    /// <summary>
    /// Looked up again at each read, so that it is the list to which Recorder is adding in the
    /// current run.
    /// </summary>
    public List<(string Key, Dictionary<string, object?> Parameters)> Sent => PerRun<Outbox>.Value.Events;

    /// <summary>
    /// 0 stands both for a stored index of 0 and for no stored progress at all.
    /// </summary>
    public int StoredLevel => DataCache.GetObject<Profile.Data.LevelProgressionDescriptor>(
        "Profile.Data.LevelProgressionDescriptor")?.levelIndex ?? 0;

    public void Start()
    {
        _main = Spawn(Main);
        // The flow begins in 'loading', so a step or more has to pass before a test can act in
        // 'home'.
        StepUntilIn("home");
    }

    /// <summary>
    /// Writes no content again, and spawns a new main scene: a label kept from before is no longer
    /// the one that Text reads.
    /// </summary>
    public void Relaunch()
    {
        Restart();
        Start();
    }

    /// <summary>
    /// Searches the main scene only, and throws unless exactly one label there has the name.
    /// </summary>
    public string Text(string label) =>
        _main.GetComponentsBelow<Label>().Single(candidate => candidate.SceneObject.Name == label).Text;

    public bool IsIn(string state) => Flow.CurrentState == Content.Load<GameState>($"data#{state}");

    public int StepUntilIn(string state) => StepUntil(() => IsIn(state), description: $"the flow to be in {state}");

    /// <summary>
    /// Names the transition, which a state with two ways out needs: from 'outro', 'win' and 'lose'
    /// both lead to 'end'.
    /// </summary>
    public void Take(string transition) => Flow.NextState(Content.Load<GameStateTransition>($"data#{transition}"));

    /// <summary>
    /// Also works when a level is already on its way in, as after 'replay': the flow is then not in
    /// 'home', and only the waiting is left to do.
    /// </summary>
    public void Play()
    {
        // No transition has to be named, since 'start' is the only one that leaves 'home'.
        if (IsIn("home"))
            Flow.NextState();
        StepUntilIn("play");
        // The spawner is switched on only as 'play' starts, so a few more steps give the enemies
        // time to appear before Kill looks for them.
        Step(5);
    }

    /// <summary>Kills living enemies, each for 10 coins.</summary>
    public void Kill(int count)
    {
        // Take stops at the living ones: asked for 5 with 3 alive, it kills 3 and adds 30 coins.
        foreach (var enemy in Scenes.FindAll<EnemyController>().Where(enemy => enemy.Health.IsAlive).Take(count))
        {
            // Added straight to the inventory, so the total does not depend on coins being dropped
            // and picked up.
            Inventory.Collect(Coins, 10);
            enemy.Health.DecrementHp(1, null, Vector3.Zero);
        }
    }

    public void WalkToExit()
    {
        // Throws unless exactly one collider is named 'Runner', so a level has to be loaded.
        var runner = Scenes.FindAll<BoxCollider>().Single(collider => collider.SceneObject.Name == "Runner");
        // The position of Exit in the level, which puts the runner inside its trigger in one move.
        runner.Transform.Position = new(0, 0, 20);
        // Enough for the trigger to be noticed, not for the win, which comes BoardingSeconds after
        // the helicopter's arrival; the caller has to step on.
        Step(5);
    }

    private sealed class Outbox
    {
        public readonly List<(string Key, Dictionary<string, object?> Parameters)> Events = [];
    }

    /// <summary>
    /// Carries the same provider name as Recorder, by which the two belong together.
    /// </summary>
    private sealed class RecorderConfig() : AnalyticsConfigTemplate(ProvidersNaming.AMPLITUDE, useForGamePlay: true);

    private sealed class Recorder : IAnalyticsProvider
    {
        public override bool IsReady => true;

        public override string Name => ProvidersNaming.AMPLITUDE;

        /// <summary>
        /// Keeps the settings in the inherited field and starts nothing else.
        /// </summary>
        public override void Init(AnalyticsConfigTemplate? config) => configuration = config;

        /// <summary>
        /// Drops the value and keeps the dictionary itself, not a copy, so a later change to it by
        /// the sender would show in Sent.
        /// </summary>
        public override void SendEvent(string key, float value, Dictionary<string, object?> parameters) =>
            PerRun<Outbox>.Value.Events.Add((key, parameters));

        /// <summary>
        /// Throws, so that a test which comes to send a transaction fails there instead of losing
        /// it unseen.
        /// </summary>
        public override void SendTransaction(
            PURCHASE_STATUS status, string purchaseFunnelId, string productId, string currencyCode, int quantity,
            double unitPrice, Dictionary<string, object?>? additionalParameters, string? otherInfos) =>
            throw new NotSupportedException();
    }
}
