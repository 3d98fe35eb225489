/*
 * Holds the row of one group and hands out the rows under it, one for each object and one for the
 * static members, making each when it is first asked for.
 */
namespace Airlift.Editor;

/// <summary>A group row and the instance rows under it.</summary>
public sealed class CellGroup
{
    public readonly InGameEditorCell cell;

    // By identity, since the behaviours of one entity compare equal.
    public readonly Dictionary<object, CellGroupInstance> groupInstances = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Kept apart because a dictionary takes no null key, and null stands for the static members.
    /// </summary>
    public CellGroupInstance? staticInstance;

    public CellGroup(string name, Transform holder)
    {
        cell = SceneObject.Spawn(InGameEditor.Instance.templatesRefs.groupCellTemplate, holder);
        cell.SetupGroupCell(name);
    }

    public CellGroupInstance? GetInstanceCellFor(object? instance) =>
        instance is null ? staticInstance : groupInstances.GetValueOrDefault(instance);

    public CellGroupInstance GetOrCreateInstanceCell(object? instance, string name, Type type, Transform holder)
    {
        // An existing row comes back as it is; name, type and holder count only for a new one.
        if (GetInstanceCellFor(instance) is { } existing)
            return existing;

        var row = new CellGroupInstance(cell.groupName, instance, name, type, holder);
        return instance is null ? staticInstance = row : groupInstances[instance] = row;
    }
}
