namespace Fenwix.FenTweener;

/// <summary>Tells authoring tools that a field only matters while another field has a given value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DrawIfAttribute(
    string comparedPropertyName, object comparedValue, DrawIfAttribute.DisablingType disablingType) : Attribute
{
    public string ComparedPropertyName { get; } = comparedPropertyName;

    public object ComparedValue { get; } = comparedValue;

    public DisablingType Disabling { get; } = disablingType;

    /// <summary>How the field is shown while it does not matter.</summary>
    public enum DisablingType
    {
        ReadOnly = 2,
        DontDraw = 3,
    }
}
