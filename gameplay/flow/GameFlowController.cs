namespace Quintor.Runtime.GameFlow.Test;

/// <summary>Starts the flow once the whole scene has had the chance to subscribe, and logs its changes.</summary>
public sealed class GameFlowController : SceneBehaviour
{
    [Inject] private GameFlowChangeStateEvent _gameFlowChangeStateEvent = null!;
    [Inject] private GameFlow _gameFlow = null!;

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
