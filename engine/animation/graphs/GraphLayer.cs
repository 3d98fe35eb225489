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
        int index = 0;
        foreach (var (name, state) in States)
            state.Link(name, index++);

        foreach (var transition in Transitions)
            transition.Link(States);
    }
}
