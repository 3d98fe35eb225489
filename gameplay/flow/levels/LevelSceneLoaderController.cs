namespace Quintor.Runtime.GameFlow;

/// <summary>Has the loader beside it bring in the next level whenever the loading state starts.</summary>
public sealed class LevelSceneLoaderController : SceneBehaviour, ISceneRule, IRunLongPart
{
    private const int FramesPerSecond = 60;

    [Authored(RequiredInContent = true)] private GameState _gameState = null!;
    [Inject] private LevelLoadedEvent _levelLoadedEvent = null!;
    [Authored] private ALevelSceneLoader levelSceneLoader = null!;

    public string OutcomeInALevel => "it would bring in another level as the loading state starts, beside the one " +
        "that replaces its own, and the game would stop after the level";

    /// <summary>The state in which each level is loaded.</summary>
    public GameState LoadingState => _gameState;

    /// <exception cref="ContentException">
    /// Another comes before it in the scene: each would bring the level in as the loading state starts, and the flow
    /// would refuse the second's move on with an error.
    /// </exception>
    public void CheckScene(SceneView scene)
    {
        if (scene.SecondOf(this, "each would bring a level in as the loading state starts, the flow would refuse the " +
            "second's move on with an error, and the game would stop after its first level") is { } second)
            throw second;
    }

    /// <summary>The state in which the loaders of a scene load levels; null without one, or if they differ.</summary>
    public static GameState? LoadingStateIn(SceneView scene)
    {
        GameState[] states =
        [
            .. scene.Roots
                .SelectMany(root => root.GetComponentsBelow<LevelSceneLoaderController>(includeInactive: true))
                .Select(loader => loader.LoadingState).OfType<GameState>().Distinct(),
        ];
        return states is [var only] ? only : null;
    }

    protected override void OnAuthored() => levelSceneLoader ??= GetComponent<ALevelSceneLoader>()!;

    protected override void OnCreate()
    {
        // The frame rate holds for the whole game, whether or not this loader can work.
        GameHost.Current.TargetFrameRate = FramesPerSecond;
        Require.Present(_gameState, "playGameState");
        _gameState.OnStart += LoadLevel;
        _levelLoadedEvent.AddEventListener(LogLoadedLevel);
    }

    protected override void OnDestroy()
    {
        _gameState?.OnStart -= LoadLevel;
        _levelLoadedEvent.RemoveEventListener(LogLoadedLevel);
    }

    private void LoadLevel() => levelSceneLoader.LoadLevelHandler();

    private void LogLoadedLevel(LevelData level) =>
        EngineLog.Info($"[LevelSceneLoaderController] {level.Name} loaded : {level.scene.ScenePath}");
}
