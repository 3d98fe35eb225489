using Quintor.Runtime.GameFlow;

namespace Airlift.Game;

/// <summary>Leaves the loading screen when a level is in: for home, or straight into play after a replay.</summary>
public sealed class LevelLoadingEndManager : SceneBehaviour, ISceneRule, IRunLongPart
{
    /// <summary>The template on which every level is built.</summary>
    internal const string Course = "level/course";

    /// <summary>Counted from the application's start, so only the first load is ever held back.</summary>
    [Authored(Min = 0)] private float _minWaitTime = 1f;

    /// <summary>The ways out of the end screen that mean "play again".</summary>
    [Authored] private GameStateTransition[] _endGameToInGameTransitions = [];

    [Authored(RequiredInContent = true)] private GameStateTransition _loadingToHomeTransition = null!;
    [Authored(RequiredInContent = true)] private GameStateTransition _loadingToInGameTransition = null!;
    [Inject] private LevelLoadedEvent _levelLoadedEvent = null!;
    [Inject] private GameFlow _gameFlow = null!;

    private bool _inGameReload;

    public string OutcomeInALevel => "it would also move the flow on once the next level is loaded, and the flow " +
        "would refuse the second move with an error";

    /// <summary>The way out of the loading screen after a replay, straight into play.</summary>
    internal GameStateTransition? LoadingToInGameTransition => _loadingToInGameTransition;

    /// <exception cref="ContentException">
    /// An entry of the ways that mean "play again" names none: the loading screen would fail with an error as it was
    /// made, and the ways after that entry would not be heard.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        ContentFault.RefuseNullEntries(_endGameToInGameTransitions,
            nameof(_endGameToInGameTransitions)[1..], "a transition",
            "the loading screen would fail with an error as it was made");
    }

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
    /// level in, so that the flow would refuse it once a level is in. Or the flow starts in a state in which a level
    /// is played, or in one from which its transitions reach that state only through such a state, or not at all: the
    /// game would wait there for a level that never comes. That fault stands at the flow's <c>initialState</c>. Or
    /// another manager comes before it in the scene, and each would take the way out.
    /// </exception>
    /// <remarks>Without one such state in the scene, where levels load is not known, and nothing is refused.</remarks>
    public void CheckScene(SceneView scene)
    {
        if (scene.SecondOf(this, "each would move the flow on once a level is loaded, and the flow would refuse the " +
            "second's move with an error every time") is { } second)
            throw second;

        if (LevelSceneLoaderController.LoadingStateIn(scene) is not { } from)
            return;

        var moves = new FlowMoves();
        moves.Take(nameof(_loadingToHomeTransition)[1..], _loadingToHomeTransition, from,
            nameof(LevelLoadingEndManager));
        moves.Take(nameof(_loadingToInGameTransition)[1..], _loadingToInGameTransition, from,
            nameof(LevelLoadingEndManager));
        moves.ThrowIfRefused();
        CheckStart(scene, from);
    }

    // The game starts where the flow does, and only the loading state brings a level in. A state that leads there
    // first, such as a splash screen, or the end screen with its ways to it, may come before; a state in which a level
    // is played may not, nor one that leads only through it.
    private void CheckStart(SceneView scene, GameState loading)
    {
        if (_gameFlow?.InitialState is not { } start || start == loading ||
            _loadingToInGameTransition?.EndState is not { } entering)
            return;

        var played = PlayedStates(entering, loading);
        string? why = played.Contains(start) ? $"a level is played in '{start.Name}'"
            : _gameFlow.StopsBefore(start, [loading], played) is { } through
                ? through.Count == 0 ? $"no transition leads there from '{start.Name}'"
                : $"the flow's transitions lead there from '{start.Name}' only through {Names(through)}, in which a " +
                  "level is played"
            : null;
        if (why is null)
            return;

        var loader = scene.All<LevelSceneLoaderController>().First(candidate => candidate.LoadingState == loading);
        string problem = $"the flow starts in '{start.Name}', but levels are brought in only in '{loading.Name}', by " +
            $"the {nameof(LevelSceneLoaderController)} at {scene.PlaceOf(loader) ?? "its scene"}, and {why}: the game " +
            $"would wait for a level that never comes; start the flow in '{loading.Name}', or in a state that leads " +
            "there first";
        const string Field = "initialState";
        throw new ContentException([scene.FaultOf(_gameFlow, Field, problem) ??
            new ContentFault("", 0, "", $"{problem} (the {Field} of the flow '{_gameFlow.Name}')")]);
    }

    // The state that a loaded level is entered in, and each that the flow goes on to from there by its only way out,
    // as the level's own rules take it on to its end.
    private HashSet<GameState> PlayedStates(GameState entering, GameState loading)
    {
        HashSet<GameState> played = [];
        for (var state = entering; state != loading && played.Add(state);)
        {
            if (_gameFlow.TransitionsFrom(state) is not [{ EndState: { } next }])
                break;
            state = next;
        }

        return played;
    }

    private static string Names(List<GameState> states) => string.Join(", ", states.Select(state => $"'{state.Name}'"));

    private void EndGameToInGameLoadingTransitionSelected() => _inGameReload = true;

    /// <exception cref="ContentException">
    /// The level lacks the rules that take it from its intro, or the exit that ends it, as one does that is not built
    /// on the course. It would otherwise hold the player at its intro, or never let them out.
    /// </exception>
    private void LevelLoadedEventHandler(LevelData level)
    {
        if (PartLacked(Scenes.FindFirst<InGameManager>(includeInactive: true) is not null,
            Scenes.FindFirst<EndGameTrigger>(includeInactive: true) is not null) is { } lacks)
        {
            throw new ContentException(
                $"The level '{level.scene.ScenePath}' has no {lacks}; a level is built on {Course}, which brings " +
                "its rules and its exit.");
        }

        Delays.After(MathF.Max(0f, _minWaitTime - Clock.RealTime), NextState);
    }

    /// <summary>
    /// The first part that a loaded level lacks of those that play needs: the rules that take it from its intro, and
    /// the exit that ends it. Null when it has both.
    /// </summary>
    internal static string? PartLacked(bool hasRules, bool hasExit) =>
        !hasRules ? nameof(InGameManager) : !hasExit ? nameof(EndGameTrigger) : null;

    private void NextState()
    {
        var transition = _inGameReload ? _loadingToInGameTransition : _loadingToHomeTransition;
        _inGameReload = false;
        _gameFlow.NextState(transition);
    }
}
