namespace Airlift.Editor;

/// <summary>Edits a truth value with a toggle.</summary>
public sealed class BoolSerialization : TypeSerialization
{
    [Authored] public Toggle toggle = null!;

    public override void DisplayValue(object? value)
    {
        if (value is bool isOn)
            toggle.SetWithoutNotifying(isOn);
        else
            WarnOfWrongType(value, "bool");
    }

    public void OnInputChanged(bool on) => ChangeValue(on);

    public override void SetReadOnly(bool readOnly) => SetReadOnly(readOnly, toggle, toggle.CheckMark);
}
