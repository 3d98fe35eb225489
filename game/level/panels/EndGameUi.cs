using Quintor.Runtime.GameFlow;

namespace Airlift.Game;

/// <summary>The end screen, after a win or a loss.</summary>
public sealed class EndGameUi : GameFlowUiPanel, ISceneRule
{
    private const string Loads = "levels are taken down and brought in only";

    [Inject] private GameFlow _gameFlow = null!;
    [Authored] private GameStateTransition _endGameToGameTransition = null!;
    [Authored] private GameStateTransition _endGameToHomeTransition = null!;

    public void Replay() => _gameFlow.NextState(_endGameToGameTransition);

    public void Home() => _gameFlow.NextState(_endGameToHomeTransition);

    /// <exception cref="ContentException">
    /// A way out leads elsewhere than to the state in which the scene's loader brings each level in: the level that
    /// ended would stay, with its fallen player, and no other would come. Or nothing in the scene calls
    /// <see cref="Replay"/> or <see cref="Home"/>, nor makes its move, and that way out could never be taken. Or an
    /// event calls one after the other, or either twice, which the flow would refuse the second time with an error.
    /// </exception>
    /// <remarks>
    /// Without one such state in the scene, where levels load is not known, and no way out is held to it.
    /// </remarks>
    public void CheckScene(SceneView scene)
    {
        List<ContentFault> faults = [.. PanelCalls.Unwired(this, scene, _gameFlow,
            (nameof(Replay), _endGameToGameTransition,
                "the end screen could never lead on to the next level, nor to another try"),
            (nameof(Home), _endGameToHomeTransition, "the end screen could never lead back home, to the upgrades")),
            .. PanelCalls.Doubled(this, scene, _gameFlow,
                (nameof(Replay), _endGameToGameTransition), (nameof(Home), _endGameToHomeTransition))];
        try
        {
            CheckWaysOut(scene);
        }
        catch (ContentException refusal)
        {
            faults.InsertRange(0, refusal.Faults);
        }

        if (faults.Count > 0)
            throw new ContentException([.. faults]);
    }

    private void CheckWaysOut(SceneView scene)
    {
        var moves = new FlowMoves();
        var loading = LevelSceneLoaderController.LoadingStateIn(scene);
        moves.Reach(nameof(_endGameToGameTransition)[1..], _endGameToGameTransition, loading,
            $"{nameof(EndGameUi)}.{nameof(Replay)}", Loads);
        moves.Reach(nameof(_endGameToHomeTransition)[1..], _endGameToHomeTransition, loading,
            $"{nameof(EndGameUi)}.{nameof(Home)}", Loads);
        moves.ThrowIfRefused();
    }

    // Its two buttons take them whenever they are pressed; without one, the end screen would stay.
    protected override void ListMoves(FlowMoves moves)
    {
        moves.Need(nameof(_endGameToGameTransition)[1..], _endGameToGameTransition, nameof(EndGameUi));
        moves.Need(nameof(_endGameToHomeTransition)[1..], _endGameToHomeTransition, nameof(EndGameUi));
        moves.Take(nameof(_endGameToGameTransition)[1..], _endGameToGameTransition, RelatedGameState,
            $"{nameof(EndGameUi)}.{nameof(Replay)}");
        moves.Take(nameof(_endGameToHomeTransition)[1..], _endGameToHomeTransition, RelatedGameState,
            $"{nameof(EndGameUi)}.{nameof(Home)}");
    }
}
