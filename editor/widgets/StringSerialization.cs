namespace Airlift.Editor;

/// <summary>Edits a text, which is written at every keystroke.</summary>
public class StringSerialization : TypeSerialization
{
    [Authored] public TextInput inputField = null!;

    public override void DisplayValue(object? value) => ShowText(inputField, value?.ToString());

    public void OnInputChanged(string text) => ChangeValue(text);

    public override void SetReadOnly(bool readOnly) => SetReadOnly(readOnly, inputField, inputField.Label);
}
