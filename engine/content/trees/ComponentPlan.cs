namespace Airlift.Engine;

/// <summary>A component of an <see cref="ObjectPlan"/>, with the fields that all its layers add up to.</summary>
internal sealed class ComponentPlan(Type type, string label, MapNode fields, Location location)
{
    public Type Type { get; } = type;

    /// <summary>What follows the '#' in its key, to tell components of one type apart.</summary>
    public string Label { get; } = label;

    public MapNode Fields { get; set; } = fields;

    public Location Location { get; } = location;

    public Component Built { get; set; } = null!;
}
