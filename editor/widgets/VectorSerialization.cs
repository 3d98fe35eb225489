/*
 * Connects a vector member to one text field per component. DisplayValue hands a matching value to
 * the subclass's Show, while an edit goes through ChangeComponent, which asks With for a changed
 * vector and writes it by ChangeValue.
 */
using System.Globalization;

namespace Airlift.Editor;

/// <summary>Edits a vector with one field per component.</summary>
public abstract class VectorSerialization<TVector> : TypeSerialization where TVector : struct
{
    [Authored] public TextInput inputFieldX = null!;
    [Authored] public TextInput inputFieldY = null!;

    public override void DisplayValue(object? value)
    {
        if (value is TVector vector)
            Show(vector);
        else
            WarnOfWrongType(value, typeof(TVector).Name);
    }

    public void OnInputXChanged(string text) => ChangeComponent(0, text);

    public void OnInputYChanged(string text) => ChangeComponent(1, text);

    public override void SetReadOnly(bool readOnly)
    {
        SetReadOnly(readOnly, inputFieldX, inputFieldX.Label);
        SetReadOnly(readOnly, inputFieldY, inputFieldY.Label);
    }

    protected abstract void Show(TVector vector);

    protected abstract TVector With(TVector vector, int component, float number);

    /// <summary>The other components come from the member, which may have moved on since it was shown.</summary>
    protected void ChangeComponent(int component, string text)
    {
        // Empty text, a lone "-" and infinity are ignored, so the member keeps its value. With (1,
        // 2) in the member, typing 5 into Y writes (1, 5).
        bool isNumber = float.TryParse(text, CultureInfo.CurrentCulture, out float number) && float.IsFinite(number);
        if (isNumber && cell?.Value is TVector current)
            ChangeValue(With(current, component, number));
    }
}
