using System.Collections;

namespace Airlift.Editor;

/// <summary>
/// The widget in a member's row. Showing a value never raises a control's change event, or merely looking at a member
/// would write to it.
/// </summary>
public abstract class TypeSerialization : SceneBehaviour, ITypeSerialization
{
    protected readonly Color readOnlyBgColor = Color.FromBytes(63, 61, 63);
    protected readonly Color readOnlyTextcolor = Color.FromBytes(106, 106, 106);

    /// <summary>Null until the row takes the widget, which is after it is first enabled.</summary>
    public InGameEditorCell? cell;

    /// <summary>Called once, when the widget is bound and configured.</summary>
    public virtual void Setup()
    {
    }

    public abstract void DisplayValue(object? value);

    public virtual void ChangeValue(object? value) => cell?.Value = value;

    public abstract void SetReadOnly(bool readOnly);

    public IEnumerator AutoUpdateFrames(int frames)
    {
        while (SceneObject.ActiveInHierarchy)
        {
            for (int i = 0; i < frames; i++)
                yield return null;
            cell?.UpdateVisualValue();
        }
    }

    public IEnumerator AutoUpdateRealTime(float delay)
    {
        var wait = Wait.RealSeconds(delay);
        while (SceneObject.ActiveInHierarchy)
        {
            yield return wait;
            cell?.UpdateVisualValue();
        }
    }

    /// <summary>
    /// Leaves a field alone while it is typed into, so that a timed refresh cannot wipe out the edit.
    /// </summary>
    protected static void ShowText(TextInput field, string? text)
    {
        if (!field.IsEditing && field.Value != text)
            field.SetWithoutNotifying(text ?? "");
    }

    protected static void WarnOfWrongType(object? value, string? expected) =>
        EngineLog.Warning($"Unable to cast `{value}` to {expected}");

    protected override void OnEnable()
    {
        if (cell?.representation?.exposeAttribute is not { } attribute)
        {
            Sequence.Create().AddFrameDelay(1).AddAction(OnEnable).RunOn(this, 0, 0, numberOfRepeat: 1);
            return;
        }

        if (attribute.AutoUpdateFrames > 0)
            StartRoutine(AutoUpdateFrames(attribute.AutoUpdateFrames));
        if (attribute.AutoUpdateRealTime > 0)
            StartRoutine(AutoUpdateRealTime(attribute.AutoUpdateRealTime));
    }

    /// <summary>Locks or unlocks a control. Once greyed, its background and its mark stay so.</summary>
    protected void SetReadOnly(bool readOnly, Control? control, UiGraphic? mark)
    {
        control?.Interactable = !readOnly;
        if (!readOnly)
            return;

        control?.Background?.Color = readOnlyBgColor;
        mark?.Color = readOnlyTextcolor;
    }
}
