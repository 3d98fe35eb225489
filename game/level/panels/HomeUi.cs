using Quintor.Runtime.GameFlow;

namespace Airlift.Game;

/// <summary>The home screen.</summary>
public sealed class HomeUi : GameFlowUiPanel, ISceneRule
{
    [Inject] private GameFlow _gameFlow = null!;

    public void Play() => _gameFlow.NextState();

    /// <exception cref="ContentException">
    /// Nothing calls <see cref="Play"/>, nor makes its move: the home screen could never be left. Or an event calls it
    /// twice, and the second would take the flow on from the state that the first leads to.
    /// </exception>
    public void CheckScene(SceneView scene)
    {
        var move = _gameFlow is { } flow && RelatedGameState is { } home && flow.TransitionsFrom(home) is [var only]
            ? only : null;
        ContentFault[] faults =
        [
            .. PanelCalls.Unwired(this, scene, _gameFlow, (nameof(Play), move, "the home screen could never be left")),
            .. PanelCalls.Doubled(this, scene, _gameFlow, (nameof(Play), move)),
        ];
        if (faults.Length > 0)
            throw new ContentException(faults);
    }

    protected override void ListMoves(FlowMoves moves) =>
        moves.GoOn(RelatedGameStateKey, _gameFlow, RelatedGameState, $"{nameof(HomeUi)}.{nameof(Play)}");
}
