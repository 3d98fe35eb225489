/*
 * Builds the row of one object, or of a group's static members, and the member rows under it.
 * GetOrCreateCellFor answers from representations or calls CreateGenericCellFor, which picks a
 * maker by the kind of member and then readies the widget and the star. Fields and properties get
 * their row and widget from GetCellForType, methods a row from a template of their own.
 * CreateGenericCellFor stores nothing, so whoever asks it for a favourite's copy has to keep that
 * row.
 */
namespace Airlift.Editor;

/// <summary>The row of one object and the member rows under it. It also makes member rows for the favourites.</summary>
public sealed class CellGroupInstance
{
    public readonly InGameEditorCell cell;

    /// <summary>Null for the row that holds a group's static members.</summary>
    public readonly object? instance;

    public readonly Type type;
    public readonly Dictionary<ParentExposedRepresentation, InGameEditorCell> representations = [];

    public CellGroupInstance(string? groupName, object? instance, string name, Type type, Transform holder)
    {
        (this.instance, this.type) = (instance, type);
        cell = SceneObject.Spawn(Templates.instanceCellTemplate, holder);
        cell.SetupInstanceCell(groupName, instance, name);
        // Starts folded, and leaves the layout alone.
        cell.SetChildrenVisibility(false, false);
    }

    private static InGameEditor.TemplatesRefs Templates => InGameEditor.Instance.templatesRefs;

    /// <summary>Makes a member's row; a method with parameters gets none.</summary>
    /// <param name="favorite">The row is the copy for the favourites view.</param>
    public static InGameEditorCell? CreateGenericCellFor(
        Type type, ParentExposedRepresentation representation, object? instance, Transform parent, bool favorite)
    {
        if (representation is ExposedMethodRepresentation { method: var info } && info.GetParameters().Length > 0)
        {
            EngineLog.Info($"Method '{info.Name}' has one or more parameters... This is not yet supported.");
            return null;
        }

        // The maker binds the row to its member, which has to come first: IsFavorite throws on a
        // row without a representation.
        var row = representation switch
        {
            ExposedMethodRepresentation method => CreateMethodCellFor(type, method, instance, parent, favorite),
            ExposedPropertyRepresentation property => CreatePropertyCellFor(type, property, instance, parent, favorite),
            _ => CreateFieldCellFor(type, (ExposedFieldRepresentation)representation, instance, parent, favorite),
        };
        row.isInFavoriteView = favorite;

        (row.typeSerialization as BaseNumericsSerialization)?.SetupNumerics(representation.editableExposeAttribute!);
        // A method's row is given no widget, hence the null checks here and above.
        row.typeSerialization?.Setup();

        // A copy may be in sight already. It is drawn only now, because a slider needs its range before its value.
        if (favorite)
            row.Refresh();
        else if (row.IsFavorite())
            row.SetFavorite();
        return row;
    }

    public static InGameEditorCell CreateFieldCellFor(
        Type type, ExposedFieldRepresentation representation, object? instance, Transform parent, bool favorite)
    {
        // The widget has to be in the row before the setup call, which passes the member's
        // read-only mark on to it.
        var row = GetCellForType(representation.field.FieldType, parent);
        row.SetupFieldCell(type, representation, instance, favorite);
        return row;
    }

    public static InGameEditorCell CreatePropertyCellFor(
        Type type, ExposedPropertyRepresentation representation, object? instance, Transform parent, bool favorite)
    {
        var row = GetCellForType(representation.property.PropertyType, parent);
        row.SetupPropertyCell(type, representation, instance, favorite);
        return row;
    }

    public static InGameEditorCell CreateMethodCellFor(
        Type type, ExposedMethodRepresentation representation, object? instance, Transform parent, bool favorite)
    {
        var row = SceneObject.Spawn(Templates.methodCellTemplate, parent);
        row.SetupMethodCell(type, representation, instance, favorite);
        return row;
    }

    /// <summary>Makes a row that holds the widget for values of a type.</summary>
    public static InGameEditorCell GetCellForType(Type valueType, Transform parent)
    {
        // Enums share one widget. Other types are looked up by full name, so a float is sought as
        // "System.Single", and a type without an entry gets the widget for unknown types.
        var widget = valueType.IsEnum
            ? Templates.enumSerialization
            : Templates.typeSerializationsTemplates.GetValueOrDefault(valueType.FullName ?? "")
                ?? Templates.unknownTypeSerialization;

        var row = SceneObject.Spawn(Templates.genericCellTemplate, parent);
        row.typeSerialization = SceneObject.Spawn(widget, row.refs.serializationHolder);
        // Row and widget point at each other: the row pushes values to the widget, and the widget
        // can reach its row.
        row.typeSerialization.cell = row;
        return row;
    }

    public InGameEditorCell? GetCellFor(ParentExposedRepresentation representation) =>
        representations.GetValueOrDefault(representation);

    public InGameEditorCell? GetOrCreateCellFor(ParentExposedRepresentation representation, Type type)
    {
        var row = GetCellFor(representation);
        // An entry whose row is gone counts as missing, and the new row takes its place.
        if (row.Exists())
            return row;

        row = CreateGenericCellFor(type, representation, instance, cell.refs.cellSubContentHolder!, favorite: false);
        // A refused method leaves no entry, so asking for it again tries again and logs the
        // message again.
        return row is null ? null : representations[representation] = row;
    }
}
