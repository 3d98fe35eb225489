namespace Airlift.Editor;

/// <summary>Shows a member's value and writes it back.</summary>
public interface ITypeSerialization
{
    void DisplayValue(object? value);

    void ChangeValue(object? value);
}
