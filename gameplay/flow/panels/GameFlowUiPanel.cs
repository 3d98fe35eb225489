namespace Quintor.Runtime.GameFlow;

/// <summary>The panel that is shown while the flow is in one state.</summary>
public class GameFlowUiPanel : UiPanel
{
    /// <summary>The key that binds a panel to its state.</summary>
    protected const string RelatedGameStateKey = "relatedGameState";

    [Authored(RequiredInContent = true)] private GameState _relatedGameState = null!;

    public GameState RelatedGameState => _relatedGameState;

    /// <exception cref="ContentException">The flow would refuse a move that a control of the panel makes.</exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        var moves = new FlowMoves();
        ListMoves(moves);
        moves.ThrowIfRefused();
    }

    /// <summary>
    /// Names each move of the flow that the panel's controls make. They make them while it is open, so in its state.
    /// </summary>
    protected virtual void ListMoves(FlowMoves moves)
    {
    }
}
