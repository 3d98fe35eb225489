/*
 * Supplies the two-component case of VectorSerialization: it prints X and Y, and replaces a
 * component by index, 0 for X and 1 for Y.
 */
namespace Airlift.Editor;

/// <summary>Edits a 2D vector.</summary>
public sealed class Vector2Serialization : VectorSerialization<Vector2>
{
    protected override void Show(Vector2 vector)
    {
        ShowText(inputFieldX, NumberText.Of(vector.X));
        ShowText(inputFieldY, NumberText.Of(vector.Y));
    }

    protected override Vector2 With(Vector2 vector, int component, float number) =>
        vector.WithElement(component, number);
}
