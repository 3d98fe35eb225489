namespace Quintor.Runtime.GameFlow;

/// <summary>
/// The moves of the flow that one component makes, each with the state that the flow is in when it makes it, held to
/// the flow as the component's content loads. In play the flow refuses a move that does not fit its state, and the
/// player is left on a screen whose control does nothing; here the move is refused at the field that sets it up.
/// </summary>
/// <remarks>A move from a state that cannot be told, or of a transition that is not set, is not judged.</remarks>
public sealed class FlowMoves
{
    private readonly List<ContentFault> _faults = [];

    /// <summary><c>NextState(transition)</c>, made in <paramref name="from"/>.</summary>
    /// <param name="field">The key that sets the transition, where one that starts elsewhere is refused.</param>
    /// <param name="mover">What makes the move, as a designer would look for it.</param>
    /// <returns>The state that the move leads to; null when that cannot be told.</returns>
    public GameState? Take(string field, GameStateTransition? transition, GameState? from, string mover)
    {
        if (transition?.StartState is not { } start || from is null)
            return null;
        if (start == from)
            return transition.EndState;

        Refuse(field, $"{mover} takes the transition '{transition.Name}' from the state '{from.Name}', but it " +
            $"starts at '{start.Name}': the flow would refuse it, and hold the player there");
        return null;
    }

    /// <summary><c>NextState()</c>, made in <paramref name="from"/>: the flow follows the only way out of it.</summary>
    /// <param name="field">The key that decides the state, where a state without a single way out is refused.</param>
    /// <param name="mover">What makes the move, as a designer would look for it.</param>
    /// <returns>The state that the move leads to; null when that cannot be told.</returns>
    public GameState? GoOn(string field, GameFlow? flow, GameState? from, string mover)
    {
        // A flow that no file holds is made with its defaults, and knows none of the game's ways.
        if (flow?.InitialState is null || from is null)
            return null;

        var ways = flow.TransitionsFrom(from);
        if (ways is [var only])
            return only.EndState;

        string found = ways.Length == 0 ? "none"
            : $"{ways.Length} ({string.Join(", ", ways.Select(way => $"'{way.Name}'"))})";
        Refuse(field, $"{mover} follows the only transition from the state '{from.Name}', but the flow has {found}: " +
            "it would refuse the move, and hold the player there");
        return null;
    }

    /// <summary>A transition that has to lead to <paramref name="to"/>, where what it is taken for is done.</summary>
    /// <param name="what">What is done in that state, for the fault.</param>
    public void Reach(string field, GameStateTransition? transition, GameState? to, string mover, string what)
    {
        if (transition?.EndState is not { } end || to is null || end == to)
            return;

        Refuse(field, $"{mover} takes the transition '{transition.Name}' to the state '{end.Name}', but {what} in " +
            $"'{to.Name}'");
    }

    /// <summary>A transition that the component takes whatever happens, which it then could not do without.</summary>
    /// <param name="owner">The component's type, as the other faults of a member that has to be set name it.</param>
    public void Need(string field, GameStateTransition? transition, string owner)
    {
        if (transition is null)
            Refuse(field, $"required by {owner}, but not set");
    }

    /// <exception cref="ContentException">With a fault for each move that the flow would refuse.</exception>
    public void ThrowIfRefused()
    {
        if (_faults.Count > 0)
            throw new ContentException([.. _faults]);
    }

    private void Refuse(string field, string problem) => _faults.Add(new ContentFault("", 0, field, problem));
}
