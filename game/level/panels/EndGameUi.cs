using Quintor.Runtime.GameFlow;

namespace Airlift.Game;

/// <summary>The end screen, after a win or a loss.</summary>
public sealed class EndGameUi : GameFlowUiPanel
{
    [Inject] private GameFlow _gameFlow = null!;
    [Authored] private GameStateTransition _endGameToGameTransition = null!;
    [Authored] private GameStateTransition _endGameToHomeTransition = null!;

    public void Replay() => _gameFlow.NextState(_endGameToGameTransition);

    public void Home() => _gameFlow.NextState(_endGameToHomeTransition);

    protected override void ListMoves(FlowMoves moves)
    {
        moves.Take(nameof(_endGameToGameTransition)[1..], _endGameToGameTransition, RelatedGameState,
            $"{nameof(EndGameUi)}.{nameof(Replay)}");
        moves.Take(nameof(_endGameToHomeTransition)[1..], _endGameToHomeTransition, RelatedGameState,
            $"{nameof(EndGameUi)}.{nameof(Home)}");
    }
}
