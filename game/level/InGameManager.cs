using Airlift.Analytics;
using Quintor.Runtime.GameFlow;
using Quintor.Runtime.GameFlow.Test;
using static Airlift.Game.AnalyticsManager;

namespace Airlift.Game;

/// <summary>Takes one level from its intro to the end screen, and saves and reports how it went.</summary>
public sealed class InGameManager : SceneBehaviour, IContentRule, ISceneRule
{
    [Authored] private GameStateTransition _winTransition = null!;
    [Authored] private GameStateTransition _looseTransition = null!;
    [Authored(Required = true)] private GameState _enteringState = null!;
    [Inject] private GameFlow _gameFlow = null!;
    [Inject] private LevelProgressionProfileSave _levelProgressionProfileSave = null!;
    [Inject] private InGameManagerData _inGameManagerData = null!;
    [Inject] private EndGameTriggerEvent _endGameTriggerEvent = null!;
    [Inject] private PlayerDeathEvent _playerDeathEvent = null!;
    [Inject] private WinEvent _winEvent = null!;
    [Inject] private LooseEvent _looseEvent = null!;
    [Inject] private LDRuntimeData _ldRuntimeData = null!;
    [Inject] private AnalyticsManager _analyticsManager = null!;
    [Inject] private LevelProgressionProfileSave _levelProgressionSave = null!;
    [Inject] private InventoryData _inventoryData = null!;
    [Inject] private InventoryProfileSave _inventoryProfileSave = null!;
    [Inject] private InventoryUpdatedEvent _inventoryUpdatedEvent = null!;

    // The player can die while boarding, and the helicopter leaves all the same: the first end is the one that counts.
    private bool _hasEnded;

    /// <summary>
    /// The states in which the level is played: its intro, and the state that the intro goes on to. Null when the flow
    /// cannot tell the second.
    /// </summary>
    internal GameState[]? PlayedStates =>
        _gameFlow?.InitialState is not null && _enteringState is not null &&
        _gameFlow.TransitionsFrom(_enteringState) is [{ EndState: { } play }]
            ? [_enteringState, play]
            : null;

    /// <exception cref="ContentException">
    /// The flow would refuse a move of the level's road: going on from the entering state as the intro ends, going on
    /// from the state after it as the level ends, or taking the win or loss transition in the state after that. Or
    /// either of those transitions is not set, and every level that ends that way would stay in its outro.
    /// </exception>
    protected override void OnAuthored()
    {
        var moves = new FlowMoves();
        moves.Need(nameof(_winTransition)[1..], _winTransition, nameof(InGameManager));
        moves.Need(nameof(_looseTransition)[1..], _looseTransition, nameof(InGameManager));
        string entering = nameof(_enteringState)[1..];
        var play = moves.GoOn(entering, _gameFlow, _enteringState, $"{nameof(InGameManager)}'s intro");
        var outro = moves.GoOn(entering, _gameFlow, play, $"{nameof(InGameManager)}'s outro");
        moves.Take(nameof(_winTransition)[1..], _winTransition, outro, $"{nameof(InGameManager)}'s outro after a win");
        moves.Take(nameof(_looseTransition)[1..], _looseTransition, outro,
            $"{nameof(InGameManager)}'s outro after a loss");
        moves.ThrowIfRefused();
    }

    /// <exception cref="ContentException">
    /// It stands in the scene that the game starts at, which brings in the levels, each with a manager of its own; that
    /// fault stands at its own line. Or the game starts at the level's scene, which runs no flow of its own, so that
    /// the game would never leave its first state. That fault stands at the engine settings' <c>firstScene</c>. Or,
    /// with the scene that the game starts at, the flow's ways would never bring the game from the level's end to the
    /// state in which that scene brings the next level in, nor from there after a replay to the level's intro; those
    /// faults stand at the <c>endState</c> of the transition that leads astray.
    /// </exception>
    public void CheckContent(ContentView content)
    {
        var settings = EngineSettings.Current;
        if (settings.FirstScene is not { Length: > 0 } first || content.SceneAt(first) is not { } roots)
            return;

        if (!roots.Contains(Transform.Root.SceneObject))
        {
            CheckRoad(content, roots);
            return;
        }

        // A scene that runs on its own may hold the rules of its level, but each level that it brings in has its own.
        if (roots.Any(root => root.GetComponentBelow<LevelSceneLoaderController>(includeInactive: true) is not null))
        {
            string twice = $"expected the rules of a level only in a level, found them in '{first}', which loads the " +
                "levels, each with rules of its own: both would move the flow on as the intro ends, so that the " +
                "level would pass its play straight to the outro, and stay there for ever";
            throw new ContentException([content.FaultOf(this, twice) ?? new ContentFault("", 0, "", twice)]);
        }

        if (roots.Any(root => root.GetComponentBelow<GameFlowController>(includeInactive: true) is not null))
            return;

        string problem = $"expected the scene that loads the levels, found '{first}', a level, which has an " +
            $"{nameof(InGameManager)} but no {nameof(GameFlowController)}: started on its own, nothing would run the " +
            "game's flow, which would stay in its first state for ever; start at the scene that loads the levels, " +
            "which brings each level in";
        const string Field = nameof(EngineSettings.FirstScene);
        throw new ContentException([content.FaultOf(settings, Field, problem) ??
            new ContentFault("", 0, "", $"{problem} (the {Field} of the engine settings)")]);
    }

    /// <exception cref="ContentException">
    /// Another manager comes before it in the level, as a second copy of the level's stage brings: each moves the flow
    /// on as the intro ends, so the level would pass its play straight to the outro, and stay there for ever.
    /// </exception>
    public void CheckScene(SceneView scene)
    {
        if (scene.SecondOf(this, "each would move the flow on as the intro ends, so the level would pass its play " +
            "straight to the outro, and stay there for ever") is { } second)
            throw second;
    }

    // Only the loading state of the scene that runs the game brings a level in. The win and the loss have to lead
    // there before the flow comes back to a state of the level, or the level that ended would start again with no way
    // to end; and a replay, which leaves the loading state for the level's intro, has to reach the intro or the play
    // after it before the flow comes back to the loading state, or the game would never enter a level again.
    private void CheckRoad(ContentView content, IReadOnlyList<SceneObject> roots)
    {
        GameState[] loaders = [.. roots.SelectMany(root => root.GetComponentsBelow<LevelSceneLoaderController>(
            includeInactive: true)).Select(loader => loader.LoadingState).OfType<GameState>().Distinct()];
        if (loaders is not [var loading] || PlayedStates is not [_, var play] ||
            _gameFlow.TransitionsFrom(play) is not [{ EndState: { } outro }])
            return;

        List<ContentFault> faults = [];
        HashSet<GameState> level = [_enteringState, play, outro];
        foreach (var ending in new[] { _winTransition, _looseTransition }.OfType<GameStateTransition>().Distinct())
        {
            if (ending.EndState is not { } end || end == loading)
                continue;

            string? ahead = level.Contains(end) ? "which is a state of the level"
                : WhyNotReached(end, [loading], level, "the level's ");
            if (ahead is not null)
            {
                faults.Add(Astray(content, ending, $"expected a state that leads on to '{loading.Name}', where the " +
                    $"next level is brought in, found '{end.Name}', {ahead}: the level that has ended would start " +
                    "again, and could never end"));
            }
        }

        foreach (var manager in roots.SelectMany(root => root.GetComponentsBelow<LevelLoadingEndManager>(
            includeInactive: true)))
        {
            if (manager.LoadingToInGameTransition is not { EndState: { } end } replay || end == _enteringState ||
                end == play)
                continue;

            string? ahead = end == loading ? "the state that it leaves"
                : WhyNotReached(end, [_enteringState, play], [loading], "");
            if (ahead is not null)
            {
                faults.Add(Astray(content, replay, $"expected a state that leads on to '{_enteringState.Name}', " +
                    $"where a level is entered after a replay, found '{end.Name}', {ahead}: the game would never " +
                    "enter the level"));
            }
        }

        if (faults.Count > 0)
            throw new ContentException(faults);
    }

    // Why the flow's ways from a state never lead on to a goal, or null when one does.
    private string? WhyNotReached(GameState from, HashSet<GameState> goals, HashSet<GameState> stops, string whose) =>
        _gameFlow.StopsBefore(from, goals, stops) switch
        {
            null => null,
            [] => "from which no transition leads there",
            var met => $"from which the flow's transitions come back to {whose}{Names(met)} first",
        };

    private static ContentFault Astray(ContentView content, GameStateTransition transition, string problem)
    {
        const string Field = "endState";
        return content.FaultOf(transition, Field, problem) ??
            new ContentFault("", 0, "", $"{problem} (the {Field} of the transition '{transition.Name}')");
    }

    private static string Names(List<GameState> states) => string.Join(", ", states.Select(state => $"'{state.Name}'"));

    protected override void OnCreate()
    {
        _enteringState.OnStart += OnEnteringStateStart;
        _endGameTriggerEvent.AddEventListener(EndGameTriggerEventHandler);
        _playerDeathEvent.AddEventListener(PlayerDeathEventHandler);
        _inventoryUpdatedEvent.AddEventListener(InventoryUpdatedEventHandler);
        _ldRuntimeData.Init();
    }

    protected override void OnDestroy()
    {
        _enteringState?.OnStart -= OnEnteringStateStart;
        _endGameTriggerEvent.RemoveEventListener(EndGameTriggerEventHandler);
        _playerDeathEvent.RemoveEventListener(PlayerDeathEventHandler);
        _inventoryUpdatedEvent.RemoveEventListener(InventoryUpdatedEventHandler);
        _ldRuntimeData.Clear();
    }

    private void OnEnteringStateStart()
    {
        if (_gameFlow.CurrentState == _enteringState)
            IntroSequence();
    }

    private void IntroSequence()
    {
        float duration = _inGameManagerData._introDuration;
        EngineLog.Info(FormattableString.Invariant($"_inGameManagerData._introDuration {duration}"));
        Delays.After(duration, () =>
        {
            _analyticsManager.SendStartGameEvent(new StartGameParams(), _levelProgressionSave.LevelIndex);
            _gameFlow.NextState();
        });
    }

    private void EndGameTriggerEventHandler() => Preferences.SaveTogether(() =>
    {
        if (TryEnd(_winEvent, COMPLETION_STATUS.COMPLETE, _winTransition))
            _levelProgressionProfileSave.IncrementLevel();
    });

    private void PlayerDeathEventHandler() =>
        Preferences.SaveTogether(() => TryEnd(_looseEvent, COMPLETION_STATUS.FAIL, _looseTransition));

    // A shot that was on its way at the end can still down an enemy. Its coins count among the level's, which are
    // stored by now, so they are stored at once rather than lost to a quit on the end screen.
    private void InventoryUpdatedEventHandler(ResourceRewardData currency, int total, int delta, bool canSave)
    {
        if (_hasEnded && !canSave)
            _inventoryProfileSave.Save();
    }

    private bool TryEnd(GameEvent outcome, COMPLETION_STATUS status, GameStateTransition transition)
    {
        if (_hasEnded)
            return false;

        _hasEnded = true;
        outcome.Trigger();
        _inventoryProfileSave.Save();
        SendAnalytics(status);
        OutroSequence(transition);
        return true;
    }

    private void SendAnalytics(COMPLETION_STATUS status)
    {
        _analyticsManager.SendEndGameEvent(new EndGameParams(), status);

        // The level learns its currency from the first coins that are credited in a run.
        if (_ldRuntimeData.ResourceRewardData is { } currency && _inventoryData.HasInventory(currency))
        {
            _analyticsManager.SendCurrencyReceiveEvent(
                CurrencyParams.Coins(_inventoryData.GetAmount(currency), _ldRuntimeData.RewardsCollected, "ENEMY"));
        }
    }

    private void OutroSequence(GameStateTransition transition)
    {
        _gameFlow.NextState();
        Delays.After(_inGameManagerData._outroDuration, () => _gameFlow.NextState(transition));
    }
}
