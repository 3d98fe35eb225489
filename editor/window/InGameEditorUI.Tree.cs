/*
 * Builds the rows of the parameters view and folds or unfolds them. CreateUI clears both views,
 * then takes each exposed type, finds its live instances and asks the tree for a row per member
 * and instance. The exposed types and members are looked up once and cached, while the instances
 * are searched for on each build, so calling CreateUI again picks up new objects. Rows are folded
 * by group or by instance, through the cells that the tree holds.
 */
using Corvel.Tools.Extensions;
using Fenwix.Tools.Engine.PostProcess;
using Fenwix.Tools.Extensions;

namespace Airlift.Editor;

// The parameters view: building the tree of rows from the live objects, and folding it.
public sealed partial class InGameEditorUI
{
    private const float FallbackCellHeight = 156;

    [Authored] public UiRect cellsHolder = null!;

    public Type[] classes = [];
    public CellTree tree = new();
    public float cellHeight = -1;

    /// <summary>
    /// These caches outlive a rebuild. That suits them because they describe types, which don't
    /// change as objects come and go.
    /// </summary>
    private readonly Dictionary<Type, ExposedFieldRepresentation[]> _exposedFields = [];
    private readonly Dictionary<Type, ExposedPropertyRepresentation[]> _exposedProperties = [];
    private readonly Dictionary<Type, ExposedMethodRepresentation[]> _exposedMethods = [];
    private Type[]? _exposedTypes;

    /// <summary>
    /// Inactive components are included. A type that derives from neither Component nor DataAsset
    /// gives an empty list, and CreateCellsOf then makes no rows for it.
    /// </summary>
    public static List<EngineObject> GetInstancesOfType(Type type)
    {
        if (type.IsSubclassOf(typeof(Component)))
        {
            var components = Scenes.FindAll<Component>(includeInactive: true);
            return [.. components.Where(found => type.IsInstanceOfType(found) && found.SceneObject.IsSceneObject())];
        }

        if (type.IsSubclassOf(typeof(DataAsset)))
            return [.. DataAsset.FindLoaded<DataAsset>().Where(type.IsInstanceOfType)];

        EngineLog.Info($"Could not find instances of '{type.GetSimpleName()}': This type is not supported yet!");
        return [];
    }

    /// <summary>The first component of the type on the object, and on each object below it.</summary>
    public static List<Component> GetAllInstancesOf(SceneObject sceneObject, Type type) =>
    [
        .. sceneObject.Components.Where(type.IsInstanceOfType).Take(1),
        .. sceneObject.GetChildren().SelectMany(child => GetAllInstancesOf(child, type)),
    ];

    public static string GetInstanceName(object? instance) => instance switch
    {
        null => "STATIC",
        Component or DataAsset => ((EngineObject)instance).Name,
        _ => "NO_NAME",
    };

    /// <summary>Replaces all rows, and leaves the new ones folded.</summary>
    public void CreateUI()
    {
        float height = InGameEditor.Instance.templatesRefs.cellTemplate?.GetRectTransform()?.Height ?? 0;
        // A missing template or one without height falls back to 156, since a height of 0 would
        // leave the favourites view flat.
        cellHeight = height > 0 ? height : FallbackCellHeight;

        // The dictionaries must be emptied along with the holders. Otherwise
        // GetOrCreateFavoriteCell would find a destroyed row and return it instead of making a new
        // one.
        cellsHolder.DestroyAllChildren();
        favCellsHolder.DestroyAllChildren();
        favoriteCells.Clear();
        favoriteStaticCells.Clear();

        classes = GetExposedTypes();
        CreateClassesCells();
        // Folding has to wait until the rows exist, because it walks the groups and instances of
        // the new tree.
        SetAllGroupsVisibility(false);
        SetAllInstancesVisibility(false);
        UpdateFavoriteView();
    }

    public Type[] GetExposedTypes() => _exposedTypes ??= InGameEditor.FindExposedClasses();

    public ExposedFieldRepresentation[] GetExposedFields(Type type) =>
        _exposedFields.GetOrAdd(type, InGameEditor.FindExposedFields);

    public ExposedPropertyRepresentation[] GetExposedProperties(Type type) =>
        _exposedProperties.GetOrAdd(type, InGameEditor.FindExposedProperties);

    public ExposedMethodRepresentation[] GetExposedMethods(Type type) =>
        _exposedMethods.GetOrAdd(type, InGameEditor.FindExposedMethods);

    public void CreateClassesCells()
    {
        tree = new CellTree();
        foreach (var type in classes)
            CreateCellsOf(type);

        // A placeholder group tells the user that nothing was found. It has no rows to unfold, so
        // its arrow is hidden.
        if (tree.groups.Count == 0)
            tree.GetOrCreateGroup("NOTHING TO DISPLAY", cellsHolder).cell.refs.arrowImage?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// A name that no group has is ignored.
    /// </summary>
    public void ToggleGroupVisibility(string groupName, bool force) =>
        tree.GetGroup(groupName)?.cell.ToggleChildrenVisibility(force);

    public void SetGroupVisibility(string groupName, bool visible, bool force) =>
        tree.GetGroup(groupName)?.cell.SetChildrenVisibility(visible, force);

    public void ToggleAllGroupsVisibility() => ForAllGroups(cell => cell.ToggleChildrenVisibility(false));

    public void SetAllGroupsVisibility(bool visible) =>
        ForAllGroups(cell => cell.SetChildrenVisibility(visible, false));

    public void ToggleInstanceVisibility(CellGroupInstance? row, bool force) =>
        row?.cell.ToggleChildrenVisibility(force);

    /// <summary>
    /// The group name is needed as well as the instance, because one object's members can be spread
    /// over several groups.
    /// </summary>
    public void ToggleInstanceVisibility(object? instance, string? groupName, bool force) =>
        ToggleInstanceVisibility(tree.GetInstance(instance, groupName), force);

    public void SetInstanceVisibility(CellGroupInstance? row, bool visible, bool force) =>
        row?.cell.SetChildrenVisibility(visible, force);

    public void SetInstanceVisibility(object? instance, string? groupName, bool visible, bool force) =>
        SetInstanceVisibility(tree.GetInstance(instance, groupName), visible, force);

    public void ToggleAllInstancesVisibility() => ForAllInstances(cell => cell.ToggleChildrenVisibility(false));

    public void SetAllInstancesVisibility(bool visible) =>
        ForAllInstances(cell => cell.SetChildrenVisibility(visible, false));

    private void CreateCellsOf(Type type)
    {
        var instances = GetInstancesOfType(type);
        // This order, fields, then properties, then methods, is the order in which the rows are
        // created.
        ParentExposedRepresentation[] members =
            [.. GetExposedFields(type), .. GetExposedProperties(type), .. GetExposedMethods(type)];
        foreach (var member in members)
        {
            // Without a group name the type's own name is used. Members of different types can
            // give the same name.
            string group = member.exposeAttribute.GroupName is { Length: > 0 } name ? name : type.GetSimpleName();
            // A static member gets one row however many instances there are, with a null owner
            // that GetInstanceName shows as "STATIC". With no instance at all it gets none, as
            // Take(1) of an empty list is empty.
            foreach (var instance in member.isStatic ? instances.Take(1) : instances)
            {
                object? owner = member.isStatic ? null : instance;
                tree.CreateGenericCellFor(type, member, group, owner, GetInstanceName(owner), cellsHolder);
            }
        }
    }

    /// <summary>
    /// The layout is rebuilt once, after the last group has changed, and not for each one.
    /// </summary>
    private void ForAllGroups(Action<InGameEditorCell> change)
    {
        foreach (var group in tree.groups.Values)
            change(group.cell);
        RebuildLayout();
    }

    private void ForAllInstances(Action<InGameEditorCell> change)
    {
        foreach (var row in tree.GetAllInstances())
            change(row.cell);
        RebuildLayout();
    }
}
