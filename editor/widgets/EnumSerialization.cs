namespace Airlift.Editor;

/// <summary>Edits any enumeration with a dropdown of its names. A value without a name shows as blank.</summary>
public sealed class EnumSerialization : TypeSerialization
{
    [Authored] public Dropdown dropdown = null!;

    private Type? type;
    private string[] names = [];

    public override void DisplayValue(object? value)
    {
        if (value is not Enum)
        {
            WarnOfWrongType(value, "Enum");
            return;
        }

        if (type is null)
        {
            type = value.GetType();
            names = Enum.GetNames(type);
            dropdown.SetOptions(names);
        }

        dropdown.SetWithoutNotifying(Array.IndexOf(names, value.ToString()));
    }

    public void OnInputChanged(int index) => ChangeValue(Enum.Parse(type!, names[index]));

    public override void SetReadOnly(bool readOnly) => SetReadOnly(readOnly, dropdown, dropdown.Caption);
}
