namespace Airlift.Editor;

/// <summary>The parts of a row of the log list or of the detail view.</summary>
public sealed class LogTemplate : SceneBehaviour
{
    [Authored] private Image background = null!;
    [Authored] private Image type = null!;
    [Authored] private Label description = null!;

    /// <summary>Shows the entry's index; the detail view's rows have none.</summary>
    [Authored] private Label? index;

    public Image GetBackground() => background;

    public Image GetImageType() => type;

    public Label GetDescription() => description;

    public Label? GetIndex() => index;

    public void SetBackground(Image image) => background = image;

    public void SetImageType(Image image) => type = image;

    public void SetDescription(Label label) => description = label;

    public void SetIndex(Label? label) => index = label;
}
