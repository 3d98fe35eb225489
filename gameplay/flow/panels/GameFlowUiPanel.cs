namespace Quintor.Runtime.GameFlow;

/// <summary>The panel that is shown while the flow is in one state.</summary>
public class GameFlowUiPanel : UiPanel
{
    [Authored(Required = true)] private GameState _relatedGameState = null!;

    public GameState RelatedGameState => _relatedGameState;
}
