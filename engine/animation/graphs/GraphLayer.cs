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

        if (faults is not null)
            throw new ContentException(faults);
    }
}
