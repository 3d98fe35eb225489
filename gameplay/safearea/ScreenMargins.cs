namespace Fenwix.SafeArea;

/// <summary>Whole pixels inwards from each edge of the screen.</summary>
[Authored]
public record struct ScreenMargins
{
    public int left;
    public int right;
    public int top;
    public int bottom;
}
