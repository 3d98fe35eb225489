namespace Airlift.Editor;

/// <summary>Shows the text of a value whose type has no widget, and never takes input.</summary>
public sealed class UnknownSerialization : StringSerialization
{
    public override void SetReadOnly(bool readOnly) => inputField.Interactable = false;
}
