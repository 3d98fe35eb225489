namespace Airlift.Editor;

/// <summary>The rows of the parameters view: groups, then one row per object, then one per member.</summary>
public sealed class CellTree
{
    public readonly Dictionary<string, CellGroup> groups = [];

    public CellGroup? GetGroup(string groupName) => groups.GetValueOrDefault(groupName);

    public CellGroup GetOrCreateGroup(string groupName, Transform holder) =>
        groups.GetOrAdd(groupName, name => new CellGroup(name, holder));

    /// <summary>The rows of all objects, without those of the static members.</summary>
    public List<CellGroupInstance> GetAllInstances() => [.. groups.Values.SelectMany(row => row.groupInstances.Values)];

    /// <summary>The row of an object, or the static row for null. Without a name, every group is searched.</summary>
    public CellGroupInstance? GetInstance(object? instance, string? groupName) => string.IsNullOrEmpty(groupName)
        ? groups.Values.Select(group => group.GetInstanceCellFor(instance)).FirstOrDefault(row => row is not null)
        : GetGroup(groupName)?.GetInstanceCellFor(instance);

    public InGameEditorCell? CreateGenericCellFor(
        Type type,
        ParentExposedRepresentation representation,
        string groupName,
        object? instance,
        string instanceName,
        Transform holder)
    {
        var group = GetOrCreateGroup(groupName, holder);
        return group.GetOrCreateInstanceCell(instance, instanceName, type, group.cell.refs.cellSubContentHolder!)
            .GetOrCreateCellFor(representation, type);
    }
}
