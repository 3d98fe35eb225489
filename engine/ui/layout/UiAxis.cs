namespace Airlift.Engine;

/// <summary>One of the two axes of the interface; its number indexes a vector.</summary>
public enum UiAxis
{
    Horizontal,
    Vertical,
}
