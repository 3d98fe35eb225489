using System.Reflection;

namespace Airlift.Editor;

/// <summary>A row of the parameters view. A member's row reads and writes the live object by reflection.</summary>
public sealed partial class InGameEditorCell : SceneBehaviour
{
    private const float UnfoldedArrowAngle = -90;

    // What a member throws reaches the log as it is, and not wrapped in a reflection error.
    private const BindingFlags Unwrapped = BindingFlags.DoNotWrapExceptions;

    [Authored] public InGameEditorCellRefs refs = new();

    public string? groupName;

    /// <summary>Null for a group and for static members.</summary>
    public object? instance;

    public Type? classType;
    public MethodInfo? methodInfo;
    public FieldInfo? fieldInfo;
    public PropertyInfo? propertyInfo;
    public ParentExposedRepresentation? representation;
    public TypeSerialization? typeSerialization;
    public bool isInFavoriteView;

    public Type? ValueType => fieldInfo?.FieldType ?? propertyInfo?.PropertyType;

    /// <summary>
    /// The member's value. A property without a setter ignores what is written, and so does an object that is gone.
    /// </summary>
    public object? Value
    {
        get => fieldInfo?.GetValue(instance) ?? propertyInfo?.GetValue(instance, Unwrapped, null, null, null);
        set
        {
            if (RefusesForGoneObject())
                return;

            if (fieldInfo is not null)
                fieldInfo.SetValue(instance, value);
            else if (propertyInfo is { CanWrite: true })
                propertyInfo.SetValue(instance, value, Unwrapped, null, null, null);
        }
    }

    public static string GetInstanceName(object? instance) =>
        instance is null ? "Static" : (instance as EngineObject)?.Name ?? "";

    public void SetupGroupCell(string? groupName) => SetupBranch(groupName, groupName ?? "", level: 0);

    public void SetupInstanceCell(string? groupName, object? instance, string text)
    {
        this.instance = instance;
        SetupBranch(groupName, text, level: 1);
    }

    public void SetupFieldCell(Type type, ExposedFieldRepresentation? representation, object? instance, bool favorite)
    {
        if (representation is null)
        {
            EngineLog.Error("Field null!!!");
            return;
        }

        fieldInfo = representation.field;
        SetupMember(type, representation, fieldInfo, instance, favorite);
    }

    public void SetupPropertyCell(
        Type type, ExposedPropertyRepresentation? representation, object? instance, bool favorite)
    {
        if (representation is null)
        {
            EngineLog.Error("Property null!!!");
            return;
        }

        propertyInfo = representation.property;
        SetupMember(type, representation, propertyInfo, instance, favorite);
    }

    public void SetupMethodCell(Type type, ExposedMethodRepresentation representation, object? instance, bool favorite)
    {
        methodInfo = representation.method;
        SetupMember(type, representation, methodInfo, instance, favorite);
        refs.text.Text += "()";
        refs.methodInvokeButton?.OnClick.AddListener(() =>
        {
            if (!RefusesForGoneObject())
                methodInfo.Invoke(instance, Unwrapped, null, null, null);
        });
    }

    public void SetupIndent(int level) =>
        refs.indentedContent.OffsetMin = refs.indentedContent.OffsetMin with { X = refs.indentSize * level };

    public void UpdateVisualValue()
    {
        // Until the next rebuild, a row outlives an object that went with its level.
        if (instance is not EngineObject { IsDestroyed: true })
            typeSerialization?.DisplayValue(Value);
    }

    public void SetChildrenVisibility(bool visible, bool forceRebuildLayout)
    {
        refs.cellSubContentHolder?.SceneObject.SetActive(visible);
        if (forceRebuildLayout)
            RebuildLayout();
        refs.arrowImage?.Transform.LocalRotation = Rotations.FromEuler(0, 0, visible ? UnfoldedArrowAngle : 0);
    }

    public void ToggleChildrenVisibility() => ToggleChildrenVisibility(true);

    public void ToggleChildrenVisibility(bool forceRebuildLayout) =>
        SetChildrenVisibility(refs.cellSubContentHolder is { SceneObject.IsSwitchedOn: false }, forceRebuildLayout);

    public void RebuildLayout() => InGameEditorUI.Current.RebuildLayout();

    /// <summary>Brings the background, the value and the star up to date.</summary>
    internal void Refresh()
    {
        if (representation is null)
        {
            refs.bgRawImage.Color = instance is null ? refs.groupColor : refs.instanceColor;
            return;
        }

        refs.bgRawImage.Color = int.IsOddInteger(Transform.SiblingIndex) ? refs.oddColor : refs.evenColor;
        UpdateVisualValue();
        UpdateFavoriteUI();
    }

    protected override void OnEnable() => Refresh();

    /// <summary>
    /// Until the next rebuild, a row outlives an object that went with its level. Writing to that object would be
    /// lost, and calling it would fail, so the edit is refused with a word on what to do.
    /// </summary>
    private bool RefusesForGoneObject()
    {
        if (instance is not EngineObject { IsDestroyed: true })
            return false;

        EngineLog.Warning(
            $"{classType?.Name}.{SceneObject.Name} was not changed: its object is gone. Open the editor again for the "
            + "objects of this moment.");
        return true;
    }

    private void SetupBranch(string? group, string text, int level)
    {
        groupName = group;
        SceneObject.Name = refs.text.Text = text;
        refs.text.Color = group is null ? Color.White : group.GetUniqueColor(0.6f, 1);
        SetupIndent(level);
    }

    private void SetupMember(
        Type type, ParentExposedRepresentation exposed, MemberInfo member, object? owner, bool favorite)
    {
        (classType, representation, instance) = (type, exposed, owner);
        SceneObject.Name = member.Name;
        refs.text.Text = favorite ? $"[{GetInstanceName(owner)}] {member.Name}" : member.Name;
        typeSerialization?.SetReadOnly(exposed.editableExposeAttribute is { ReadOnly: true });
        UpdateFavoriteUI();
    }
}
