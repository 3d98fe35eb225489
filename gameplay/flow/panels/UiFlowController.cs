using System.Collections;

namespace Quintor.Runtime.GameFlow;

/// <summary>Closes the old state's panel and opens the new one's whenever the flow moves.</summary>
public sealed class UiFlowController : SceneBehaviour
{
    [Authored] private bool _crossfadeTransitions;
    [Authored] private GameFlowUiPanel[] _gameFlowUiPanels = [];
    [Inject] private GameFlow _gameFlow = null!;
    [Inject] private GameFlowChangeStateEvent _gameFlowChangeStateEvent = null!;

    private readonly Dictionary<GameState, GameFlowUiPanel> _gameFlowUiPanelsByGameState = [];
    private GameFlowUiPanel? _currentDisplayedPanel;
    private Routine? _transition;

    /// <exception cref="InvalidDataException">
    /// A state of the flow has no panel, or more than one. The flow would stop in the state before the first, and the
    /// second would leave the controller without any. Not a fault of its own when a panel could not be loaded.
    /// </exception>
    protected override void OnAuthored()
    {
        if (_gameFlowUiPanels.Length == 0)
            _gameFlowUiPanels = GetComponentsBelow<GameFlowUiPanel>(includeInactive: true);

        // One without its state is refused as such.
        var byState = _gameFlowUiPanels.Where(panel => panel.RelatedGameState.Exists())
            .GroupBy(panel => panel.RelatedGameState).ToDictionary(panels => panels.Key, panels => panels.ToArray());
        string[] faults =
        [
            .. byState.Where(shared => shared.Value.Length > 1).Select(shared =>
                $"the state '{shared.Key.Name}' has a panel in each of " +
                $"{string.Join(", ", shared.Value.Select(panel => $"'{panel.SceneObject.Name}'"))}; it needs one"),
            .. _gameFlow.ReachableStates.Where(state => !byState.ContainsKey(state)).Select(state =>
                $"the flow enters the state '{state.Name}', which no panel shows"),
        ];
        if (faults.Length > 0)
            throw new InvalidDataException(string.Join("; ", faults));
    }

    protected override void OnCreate()
    {
        foreach (var panel in _gameFlowUiPanels)
            _gameFlowUiPanelsByGameState.Add(panel.RelatedGameState, panel);
    }

    protected override void OnEnable() => _gameFlowChangeStateEvent.AddEventListener(OnStateChanged);

    protected override void OnStart()
    {
        foreach (var panel in _gameFlowUiPanels)
        {
            if (panel.RelatedGameState == _gameFlow.InitialState)
                Show(panel);
            else
                panel.Hide(animated: false);
        }
    }

    protected override void OnDisable() => _gameFlowChangeStateEvent.RemoveEventListener(OnStateChanged);

    private void OnStateChanged(GameState? previous, GameState current)
    {
        var to = _gameFlowUiPanelsByGameState[current];
        var from = _currentDisplayedPanel;

        // Left to run, an overtaken transition would open a panel that nothing closes again.
        bool wasClosing = _transition is { IsDone: false };
        StopRoutine(_transition);

        if (from.Exists() && from != to)
            _transition = StartRoutine(Transition(from, to));
        else if (from != to || wasClosing)
            Show(to);
    }

    private IEnumerator Transition(GameFlowUiPanel from, GameFlowUiPanel to)
    {
        from.Hide(animated: true);
        yield return Wait.Seconds(_crossfadeTransitions ? 0f : from.HideDuration);
        Show(to);
    }

    private void Show(GameFlowUiPanel panel)
    {
        panel.Display(animated: true);
        _currentDisplayedPanel = panel;
    }
}
