/*
 * Fills a recycled list row: ConfigureLogCell writes the stripe, texts and icon from one
 * LogTemplateInfo, with the icon's sprites taken from the live console.
 */
namespace Airlift.Editor;

/// <summary>A row of the log list, which shows whichever entry has scrolled into its place.</summary>
public sealed class CellScript : SceneBehaviour
{
    [Authored] public Image background = null!;
    [Authored] public Image typeLabel = null!;
    [Authored] public Label descriptionLabel = null!;
    [Authored] public Label idLabel = null!;

    public static void UpdateLogType(Image image, LogKind type)
    {
        // Without a console there are no sprites to take, so the image keeps its look.
        if (!Enum.IsDefined(type) || LogSystem.GetInstance()?.templatesRefs is not { } icons)
            return;

        image.Color = LogLook.Icon(type);
        image.Sprite = type switch
        {
            LogKind.Info => icons.infoLogsAsset,
            LogKind.Warning => icons.warningLogsAsset,
            _ => icons.errorLogsAsset,
        };
    }

    public void ConfigureLogCell(LogTemplateInfo info)
    {
        background.Color = LogLook.Row(info.backgroundActive);
        // A name that FilterOf does not know falls back to the info icon.
        UpdateLogType(typeLabel, LogLook.FilterOf(info.logType) ?? LogKind.Info);
        (descriptionLabel.Text, idLabel.Text) = (info.description, info.id);
    }
}
