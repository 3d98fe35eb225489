using System.Globalization;

namespace Airlift.Engine;

/// <summary>A way from one state, or from any, to another.</summary>
[Authored]
internal sealed class GraphTransition
{
    public string? From;
    public string To = "";

    /// <summary>Conditions joined by "and", each of the form "Jump", "not Jump" or "XMove > 0.1".</summary>
    public string When = "";

    /// <summary>How much of the state must have played first; 1 is its whole clip.</summary>
    public float? After;

    public float Fade = 0.1f;

    private Condition[] _conditions = [];

    /// <summary>The state that it leaves; null for one that leaves any state.</summary>
    public GraphState? Source { get; private set; }

    public GraphState Destination { get; private set; } = null!;

    /// <summary>The names of the parameters that its conditions read.</summary>
    public IEnumerable<string> Parameters => _conditions.Select(condition => condition.Name);

    /// <exception cref="ContentException">
    /// With a fault of each field that names no state of the layer, or that holds a condition it cannot read.
    /// </exception>
    public void Link(Dictionary<string, GraphState> states)
    {
        List<ContentFault>? faults = null;
        Source = From is null ? null : Find(From, "from");
        Destination = Find(To, "to")!;
        try
        {
            _conditions = [.. When.Split(" and ", StringSplitOptions.RemoveEmptyEntries).Select(Parse)];
        }
        catch (InvalidDataException error)
        {
            Refuse("when", error.Message);
        }

        if (faults is not null)
            throw new ContentException(faults);

        GraphState? Find(string name, string field)
        {
            if (states.GetValueOrDefault(name) is { } state)
                return state;

            Refuse(field, $"expected the name of a state of its layer ({string.Join(", ", states.Keys)}), found '{name}'");
            return null;
        }

        void Refuse(string field, string problem) => (faults ??= []).Add(new ContentFault("", 0, field, problem));
    }

    /// <summary>Whether the transition applies now. One that does uses up its triggers.</summary>
    public bool TryTake(GraphState current, float normalisedTime, GraphParameters parameters)
    {
        if ((Source is not null && Source != current) || MathF.Abs(normalisedTime) < After)
            return false;

        bool isTriggered = false;
        foreach (var condition in _conditions)
        {
            float value = parameters[condition.Parameter];
            if (condition.IsAbove ? value <= condition.Threshold : value >= condition.Threshold)
                return false;

            isTriggered |= parameters.IsTriggered(condition.Parameter);
        }

        // A condition that stays true would otherwise restart its state on every frame.
        if (Source is null && Destination == current && !isTriggered)
            return false;

        foreach (var condition in _conditions)
            parameters.ResetTrigger(condition.Parameter);

        return true;
    }

    private static Condition Parse(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
    {
        [var name] when name.All(char.IsLetterOrDigit) => new Condition(name, true, 0.5f),
        ["not", var name] => new Condition(name, false, 0.5f),
        [var name, (">" or "<") and var sign, var number]
            when float.TryParse(number, CultureInfo.InvariantCulture, out float threshold) =>
            new Condition(name, sign == ">", threshold),
        _ => throw new InvalidDataException(
            $"expected conditions joined by 'and', each as 'Jump', 'not Jump' or 'XMove > 0.1', found '{text}'"),
    };

    private readonly record struct Condition(string Name, bool IsAbove, float Threshold)
    {
        public int Parameter { get; } = AnimationController.ParameterId(Name);
    }
}
