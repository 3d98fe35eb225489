/*
 * Splits one record's long text into lines and spawns a row for each. ShowLogDetails finds the
 * record by the index that a list row displays, clears the previous rows and builds new ones
 * through AddDetailRow, which keeps them in logDetailList. ClearLogDetailList destroys them, and
 * BackToConsole also refreshes the list. The long text stays in logDetailToCopy for
 * CopyToClipboard.
 */
using System.Collections;

namespace Airlift.Editor;

// The detail view, which shows one entry line by line. The template's buttons show and hide its panel.
public partial class LogSystem
{
    private const float DetailLineHeight = 1.5f;
    private const float DetailPadding = 120;
    private const float DetailEndGap = 20;
    private const float CopyNoticeSeconds = 2;

    private readonly List<LogTemplate> logDetailList = [];
    private int _logDetailId;
    private bool _isLogDetail;
    private string? logDetailToCopy;

    public static float HeightCalculation(Label text) => text.TextSize.Y + DetailPadding;

    /// <summary>Opens the entry that a row of the list shows.</summary>
    public void ShowLogDetails(LogTemplate row)
    {
        // Nothing changes if the row has no index label, its text is no number, or no record has
        // that index.
        if (!int.TryParse(row.GetIndex()?.Text, out int id)
            || _logContainerList.ElementAtOrDefault(id) is not { } record)
            return;

        // This has to come first, as it resets _isLogDetail, which the next line sets.
        ClearLogDetailList();
        (_isLogDetail, _logDetailId, logDetailToCopy) = (true, id, record.longDescription);
        templatesRefs.detailedLogType.Sprite = row.GetImageType().Sprite;
        if (LogLook.FilterOf(record.logType) is { } kind)
            templatesRefs.detailedLogType.Color = LogLook.Icon(kind);

        string[] lines = record.longDescription.Split('\n');
        for (int i = 0; i < lines.Length; i++)
            AddDetailRow(lines[i], gapBelow: i == lines.Length - 1 ? DetailEndGap : 0);

        consoleRefs.scrollbar.Value = 1;
        Layout.RebuildNow(consoleRefs.logDetailContent);
    }

    public void BackToConsole()
    {
        ClearLogDetailList();
        UpdateViewport();
        logDetailToCopy = "";
    }

    public void ClearLogDetailList()
    {
        _isLogDetail = false;
        for (int i = logDetailList.Count - 1; i >= 0; i--)
            logDetailList[i].SceneObject.Destroy();
        logDetailList.Clear();
    }

    public void CopyToClipboard()
    {
        Clipboard.Text = logDetailToCopy ?? "";
        StartRoutine(ShowFor(templatesRefs.copyTextPopup, CopyNoticeSeconds));
    }

    private static IEnumerator ShowFor(SceneObject popup, float seconds)
    {
        popup.SetActive(true);
        yield return Wait.Seconds(seconds);
        popup.SetActive(false);
    }

    private void AddDetailRow(string line, float gapBelow)
    {
        var row = SceneObject.Spawn(consoleRefs.logDetail, consoleRefs.logDetailContent);
        var (background, icon, label) = (row.GetBackground(), row.GetImageType(), row.GetDescription());
        (icon.Sprite, icon.Color) = (null, Color.Clear);
        // The count before adding is the line's number from 0, so the first line is lighter and
        // the second darker.
        background.Color = LogLook.Row(isLighter: int.IsEvenInteger(logDetailList.Count));
        (label.Text, label.LineHeight) = (line, DetailLineHeight);

        // Measured only once the text and line height are set. A text 30 high gives a row of 150;
        // as the last line it takes 170, while its background stays at 150.
        float height = HeightCalculation(label);
        ((UiRect)row.Transform).Height = height + gapBelow;
        background.Rect.Height = label.Rect.Height = height;
        logDetailList.Add(row);
    }
}
