using Quintor.Runtime.GameFlow;

namespace Airlift.Game;

/// <summary>Leaves the loading screen when a level is in: for home, or straight into play after a replay.</summary>
public sealed class LevelLoadingEndManager : SceneBehaviour, ISceneRule
{
    /// <summary>Counted from the application's start, so only the first load is ever held back.</summary>
    [Authored(Min = 0)] private float _minWaitTime = 1f;

    /// <summary>The ways out of the end screen that mean "play again".</summary>
    [Authored] private GameStateTransition[] _endGameToInGameTransitions = [];

    [Authored(RequiredInContent = true)] private GameStateTransition _loadingToHomeTransition = null!;
    [Authored(RequiredInContent = true)] private GameStateTransition _loadingToInGameTransition = null!;
    [Inject] private LevelLoadedEvent _levelLoadedEvent = null!;
    [Inject] private GameFlow _gameFlow = null!;

    private bool _inGameReload;

    protected override void OnCreate()
    {
        _levelLoadedEvent.AddEventListener(LevelLoadedEventHandler);
        foreach (var transition in _endGameToInGameTransitions)
            transition.transitionSelected += EndGameToInGameLoadingTransitionSelected;
    }

    protected override void OnDestroy()
    {
        _levelLoadedEvent.RemoveEventListener(LevelLoadedEventHandler);
        foreach (var transition in _endGameToInGameTransitions)
            transition.transitionSelected -= EndGameToInGameLoadingTransitionSelected;
    }

    /// <exception cref="ContentException">
    /// A way out of the loading screen starts at another state than the one in which the scene's loader brings each
    /// level in, so that the flow would refuse it once a level is in.
    /// </exception>
    /// <remarks>Without one such state in the scene, where levels load is not known, and nothing is refused.</remarks>
    public void CheckScene(SceneView scene)
    {
        if (LevelSceneLoaderController.LoadingStateIn(scene) is not { } from)
            return;

        var moves = new FlowMoves();
        moves.Take(nameof(_loadingToHomeTransition)[1..], _loadingToHomeTransition, from,
            nameof(LevelLoadingEndManager));
        moves.Take(nameof(_loadingToInGameTransition)[1..], _loadingToInGameTransition, from,
            nameof(LevelLoadingEndManager));
        moves.ThrowIfRefused();
    }

    private void EndGameToInGameLoadingTransitionSelected() => _inGameReload = true;

    /// <exception cref="ContentException">
    /// The level lacks the rules that take it from its intro, or the exit that ends it, as one does that is not built
    /// on the course. It would otherwise hold the player at its intro, or never let them out.
    /// </exception>
    private void LevelLoadedEventHandler(LevelData level)
    {
        string? lacks = Scenes.FindFirst<InGameManager>(includeInactive: true) is null ? nameof(InGameManager)
            : Scenes.FindFirst<EndGameTrigger>(includeInactive: true) is null ? nameof(EndGameTrigger)
            : null;
        if (lacks is not null)
        {
            throw new ContentException(
                $"The level '{level.scene.ScenePath}' has no {lacks}; a level is built on level/course, which brings " +
                "its rules and its exit.");
        }

        Delays.After(MathF.Max(0f, _minWaitTime - Clock.RealTime), NextState);
    }

    private void NextState()
    {
        var transition = _inGameReload ? _loadingToInGameTransition : _loadingToHomeTransition;
        _inGameReload = false;
        _gameFlow.NextState(transition);
    }
}
