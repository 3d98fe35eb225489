namespace Quintor.Runtime.GameFlow.Test;

/// <summary>Starts the flow once the whole scene has had the chance to subscribe, and logs its changes.</summary>
public sealed class GameFlowController : SceneBehaviour, ISceneRule, IRunLongPart
{
    [Inject] private GameFlowChangeStateEvent _gameFlowChangeStateEvent = null!;
    [Inject] private GameFlow _gameFlow = null!;

    public string OutcomeInALevel => "the flow would start over as the level is loaded, and refuse each move after " +
        "that with an error, so that the game would never reach the level's play";

    /// <exception cref="ContentException">
    /// Another comes before it in the scene: each would start the flow, whose moves would then be taken twice, and the
    /// flow would refuse the second of each with an error.
    /// </exception>
    public void CheckScene(SceneView scene)
    {
        if (scene.SecondOf(this, "each would start the flow, every move would be taken twice, the flow would refuse " +
            "the second with an error, and the game would never reach a level") is { } second)
            throw second;
    }

    protected override void OnEnable() => _gameFlowChangeStateEvent.AddEventListener(GameFlowChangeStateEventHandle);

    protected override void OnStart()
    {
        _gameFlow.Init();
        EngineLog.Info("[GameFlowController] GameFlow init");
    }

    protected override void OnDisable() =>
        _gameFlowChangeStateEvent.RemoveEventListener(GameFlowChangeStateEventHandle);

    private void GameFlowChangeStateEventHandle(GameState? previous, GameState current) =>
        EngineLog.Info($"[GameFlowController] State change from {previous?.Name ?? "empty state"} to {current.Name}");
}
