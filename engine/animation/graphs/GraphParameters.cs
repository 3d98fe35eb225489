namespace Airlift.Engine;

/// <summary>A controller's parameters. They need no declaring: one that was never set reads as 0, or false.</summary>
internal sealed class GraphParameters
{
    private readonly Dictionary<int, (float Value, bool IsTrigger)> _values = [];

    public float this[int id]
    {
        get => _values.TryGetValue(id, out var entry) ? entry.Value : 0;
        set => _values[id] = (value, false);
    }

    public void Trigger(int id) => _values[id] = (1, true);

    public bool IsTriggered(int id) => _values.TryGetValue(id, out var entry) && entry.IsTrigger;

    public void ResetTrigger(int id)
    {
        if (IsTriggered(id))
            this[id] = 0;
    }
}
