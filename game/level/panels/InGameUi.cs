using Quintor.Runtime.GameFlow;

namespace Airlift.Game;

/// <summary>The panel that is shown during play.</summary>
public sealed class InGameUi : GameFlowUiPanel
{
    [Inject] private GameFlow _gameFlow = null!;

    /// <summary>Only moves the flow on: nothing is won, lost or saved.</summary>
    public void EndGame() => _gameFlow.NextState();

    protected override void ListMoves(FlowMoves moves) =>
        moves.GoOn(RelatedGameStateKey, _gameFlow, RelatedGameState, $"{nameof(InGameUi)}.{nameof(EndGame)}");
}
