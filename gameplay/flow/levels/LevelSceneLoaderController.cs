namespace Quintor.Runtime.GameFlow;

/// <summary>Has the loader beside it bring in the next level whenever the loading state starts.</summary>
public sealed class LevelSceneLoaderController : SceneBehaviour
{
    private const int FramesPerSecond = 60;

    [Authored(RequiredInContent = true)] private GameState _gameState = null!;
    [Inject] private LevelLoadedEvent _levelLoadedEvent = null!;
    [Authored] private ALevelSceneLoader levelSceneLoader = null!;

    /// <summary>The state in which each level is loaded.</summary>
    public GameState LoadingState => _gameState;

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
