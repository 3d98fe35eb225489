using Quintor.Runtime.GameFlow;

namespace Airlift.Game;

/// <summary>Shows the number of the level that the player has reached.</summary>
public sealed class LevelUI : SceneBehaviour
{
    [Authored] private int _levelAdd;

    /// <summary>With one, a new number waits for this state: the outro goes on naming the level just won.</summary>
    [Authored] private GameState? _stateToUpdateLevel;

    [Authored(Required = true)] private Label _levelUI = null!;
    [Inject] private LevelProgressionEvent _levelProgressionEvent = null!;
    [Inject] private LevelProgressionProfileSave _levelProgressionProfileSave = null!;
    [Inject] private GameFlow _gameFlow = null!;

    protected override void OnCreate()
    {
        _levelProgressionEvent.AddEventListener(OnLevelRaised);
        _stateToUpdateLevel?.OnStart += ShowLevel;
        ShowLevel();
    }

    protected override void OnDestroy()
    {
        _levelProgressionEvent.RemoveEventListener(OnLevelRaised);
        _stateToUpdateLevel?.OnStart -= ShowLevel;
    }

    private void OnLevelRaised()
    {
        if (_stateToUpdateLevel is null || _stateToUpdateLevel == _gameFlow.CurrentState)
            ShowLevel();
    }

    private void ShowLevel() => _levelUI.Text = $"LEVEL {_levelProgressionProfileSave.LevelIndex + _levelAdd + 1}";
}
