using Quintor.Runtime.GameFlow;

namespace Airlift.Game;

/// <summary>Switches to its camera whenever its game state starts.</summary>
public sealed class CamPerGameState : SceneBehaviour
{
    // Without either it fails as it is made, and its state starts with no camera to switch to.
    [Authored(RequiredInContent = true)] private GameState _gameState = null!;
    [Authored(RequiredInContent = true)] private RigCamera _cameraVirtualCameraBase = null!;
    [Inject] private CameraSwitchEvent _cameraSwitchEvent = null!;
    [Inject] private GameFlow _gameFlow = null!;

    protected override void OnAuthored() => _cameraVirtualCameraBase ??= GetComponent<RigCamera>()!;

    protected override void OnCreate()
    {
        if (_gameFlow.CurrentState == _gameState)
            OnGameStateStart();
        _gameState.OnStart += OnGameStateStart;
    }

    protected override void OnDestroy() => _gameState.OnStart -= OnGameStateStart;

    private void OnGameStateStart() => _cameraSwitchEvent.Trigger(_cameraVirtualCameraBase);
}
