namespace Quintor.Runtime.GameFlow;

/// <summary>The game's state machine. Every callback of a change runs inside the call that asks for it.</summary>
[Dependency(true, "GameFlow")]
public sealed class GameFlow : DataAsset
{
    [Authored, ReadOnly] private GameState? _currentState;
    [Authored(Required = true)] private GameState _initialState = null!;
    [Authored] private GameState[] _gameStates = [];
    [Authored] private GameStateTransition[] _gameStateTransitions = [];
    [Inject] private GameFlowChangeStateEvent? _gameFlowChangeStateEvent;

    private readonly Dictionary<GameState, List<GameStateTransition>> _sortedTransitions = [];

    public GameState InitialState => _initialState;

    public GameState? CurrentState => _currentState;

    /// <exception cref="ContentException">
    /// An entry of its transitions names none: the flow would fail with an error as the game started, and never leave
    /// its first state.
    /// </exception>
    protected override void OnAuthored()
    {
        base.OnAuthored();
        ContentFault.RefuseNullEntries(_gameStateTransitions,
            nameof(_gameStateTransitions)[1..], "a transition", "the flow would fail with an error as the game started");
    }

    /// <summary>Each state that the flow can be in: the first, and where each of its transitions ends.</summary>
    public IEnumerable<GameState> ReachableStates =>
        new[] { _initialState }.Concat(_gameStateTransitions.Select(transition => transition?.EndState))
            .OfType<GameState>().Distinct();

    /// <summary>The transitions that start at <paramref name="state"/>, among which <c>NextState()</c> looks.</summary>
    public GameStateTransition[] TransitionsFrom(GameState state) =>
        Array.FindAll(_gameStateTransitions, transition => transition?.StartState == state);

    /// <summary>
    /// The stops that the transitions from <paramref name="from"/> come to, where a way is not followed further, when
    /// none of them leads on to a goal first. The start itself is left by its ways whatever it is.
    /// </summary>
    /// <returns>Null when some way reaches a goal; empty when no way comes to a stop either.</returns>
    public List<GameState>? StopsBefore(GameState from, HashSet<GameState> goals, HashSet<GameState> stops)
    {
        List<GameState> met = [];
        HashSet<GameState> seen = [from];
        Queue<GameState> next = new([from]);
        while (next.TryDequeue(out var state))
        {
            foreach (var way in TransitionsFrom(state))
            {
                if (way.EndState is { } reached && goals.Contains(reached))
                    return null;
                if (way.EndState is not { } end || !seen.Add(end))
                    continue;
                if (stops.Contains(end))
                    met.Add(end);
                else
                    next.Enqueue(end);
            }
        }

        return met;
    }

    public void Init()
    {
        _currentState = null;
        foreach (var transition in _gameStateTransitions)
        {
            if (!_sortedTransitions.TryGetValue(transition.StartState, out var outgoing))
                _sortedTransitions.Add(transition.StartState, outgoing = []);
            outgoing.Add(transition);
        }

        Enter(_initialState);
    }

    /// <summary>Follows the only way out of the current state.</summary>
    public void NextState()
    {
        if (_sortedTransitions.Count == 0)
            throw new ArgumentException("transitions not initialized, maybe you forgot to call Init()");

        var outgoing = _sortedTransitions[_currentState!];
        if (outgoing.Count > 1)
        {
            throw new ArgumentException($"Current state {_currentState!.Name} have more than one potential " +
                "transition. Please precise which transition should be used");
        }

        SetState(outgoing[0].EndState);
    }

    public void NextState(GameStateTransition transition)
    {
        if (_currentState != transition.StartState)
        {
            throw new ArgumentException(
                $"Current state {_currentState?.Name} doesn't appear in wanted transition {transition}");
        }

        transition.transitionSelected?.Invoke();
        SetState(transition.EndState);
    }

    public void ForceState(GameState nextGameState) => SetState(nextGameState);

    private void SetState(GameState nextGameState)
    {
        if (_currentState == nextGameState)
            return;

        _currentState?.OnQuit?.Invoke();
        Enter(nextGameState);
    }

    private void Enter(GameState next)
    {
        var previous = _currentState;
        _currentState = next;
        _gameFlowChangeStateEvent?.Trigger(previous, next);

        // Read again, because a listener may have moved the flow on.
        _currentState.OnStart?.Invoke();
    }
}
