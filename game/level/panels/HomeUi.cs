using Quintor.Runtime.GameFlow;

namespace Airlift.Game;

/// <summary>The home screen.</summary>
public sealed class HomeUi : GameFlowUiPanel
{
    [Inject] private GameFlow _gameFlow = null!;

    public void Play() => _gameFlow.NextState();

    protected override void ListMoves(FlowMoves moves) =>
        moves.GoOn(RelatedGameStateKey, _gameFlow, RelatedGameState, $"{nameof(HomeUi)}.{nameof(Play)}");
}
