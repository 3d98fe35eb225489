/*
 * Extends the two-field vector widget with a Z field, whose edits go through the inherited
 * ChangeComponent as index 2.
 */
namespace Airlift.Editor;

/// <summary>Edits a 3D vector.</summary>
public sealed class Vector3Serialization : VectorSerialization<Vector3>
{
    [Authored] public TextInput inputFieldZ = null!;

    public void OnInputZChanged(string text) => ChangeComponent(2, text);

    public override void SetReadOnly(bool readOnly)
    {
        // The base call covers only X and Y, so Z is locked or unlocked here.
        base.SetReadOnly(readOnly);
        SetReadOnly(readOnly, inputFieldZ, inputFieldZ.Label);
    }

    protected override void Show(Vector3 vector)
    {
        ShowText(inputFieldX, NumberText.Of(vector.X));
        ShowText(inputFieldY, NumberText.Of(vector.Y));
        ShowText(inputFieldZ, NumberText.Of(vector.Z));
    }

    protected override Vector3 With(Vector3 vector, int component, float number) =>
        vector.WithElement(component, number);
}
