namespace Airlift.Editor;

/// <summary>The corner, or the middle of the edge, in which the open button sits.</summary>
public enum EditorButtonPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <summary>The settings of the button that opens the window.</summary>
[Authored]
public sealed class OpenEditorButtonVariables
{
    public bool enabled = true;
    public EditorButtonPosition position = EditorButtonPosition.TopCenter;

    /// <summary>The button takes touches all the same.</summary>
    public bool isInvisible = true;
}
