namespace Airlift.Engine;

/// <summary>One state machine of a graph. It starts in its first state; the first fitting transition wins.</summary>
[Authored]
internal sealed class GraphLayer : IAuthoredRecord
{
    public Dictionary<string, GraphState> States = [];
    public GraphTransition[] Transitions = [];

    public GraphState[] OrderedStates { get; private set; } = [];

    public void OnLoaded()
    {
        if (States.Count == 0)
            throw new InvalidDataException("A layer needs at least one state");

        OrderedStates = [.. States.Values];

        // A slip in one state or transition is said at its own line, and the others are still checked.
        List<ContentFault>? faults = null;
        int index = 0;
        foreach (var (name, state) in States)
        {
            try
            {
                state.Link(name, index++);
            }
            catch (ContentException error)
            {
                (faults ??= []).AddRange(error.Faults.Select(fault => fault.Under("states", name)));
            }
        }

        for (int i = 0; i < Transitions.Length; i++)
        {
            try
            {
                Transitions[i].Link(States);
            }
            catch (ContentException error)
            {
                (faults ??= []).AddRange(error.Faults.Select(fault => fault.Under("transitions", i)));
            }
        }

        // A state of no speed keeps its time at its start, and never reaches the share of it that a transition out
        // of it waits for. One such transition says all there is to say of the state.
        foreach (var still in Transitions
            .Where(transition => transition is { After: > 0, Source.Speed: 0, Destination: not null })
            .DistinctBy(transition => transition.Source))
        {
            string problem = "expected a speed other than 0, found '0': the state's time would stand still, and its " +
                FormattableString.Invariant($"transition to {still.Destination.Name} after {still.After:0.###} of it ") +
                "would never be taken";
            (faults ??= []).Add(new ContentFault("", 0, "speed", problem).Under("states", still.Source!.Name));
        }

        if (faults is not null)
            throw new ContentException(faults);
    }
}
