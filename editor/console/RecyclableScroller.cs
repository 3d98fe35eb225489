/*
 * Copies the console's displayed records into LogTemplateInfo values and serves them to the
 * recycling list. UpdateRecyclableScroller refills _templateList and reloads the list;
 * GetItemCount and SetCell then read only that copy. A later change to a record therefore shows
 * after the next update.
 */
namespace Airlift.Editor;

/// <summary>Feeds the console's shown entries to its recycling list.</summary>
public sealed class RecyclableScroller : SceneBehaviour, IListSource
{
    [Authored] public LogTemplate logTemplate = null!;

    public int dataLength;

    [Authored] private RecyclingList _list = null!;

    private readonly List<LogTemplateInfo> _templateList = [];

    public void UpdateRecyclableScroller()
    {
        // Set before InitData, which loops up to it; it is 0 without a console.
        dataLength = LogSystem.GetInstance()?.GetDisplayedLogsIntCount() ?? 0;
        InitData();
        _list.Source = this;
        _list.Reload();
    }

    public void InitData()
    {
        _templateList.Clear();
        if (LogSystem.GetInstance() is not { } console)
            return;

        for (int i = 0; i < dataLength; i++)
        {
            // displayedLogsInts holds entry indices, which are also positions in logsList: with
            // entries 1 and 4 shown, row 1 is entry 4.
            var record = console.logsList.GetLogList(console.displayedLogsInts[i]).GetLogTemplateContainer();
            _templateList.Add(new LogTemplateInfo(
                logTemplate.GetBackground(),
                logTemplate.GetImageType(),
                record.logType,
                record.shortDescription,
                record.id.ToString(),
                record.isBackgroundActive));
        }
    }

    public int GetItemCount() => _templateList.Count;

    public void SetCell(UiRect cell, int index) =>
        cell.GetComponent<CellScript>()!.ConfigureLogCell(_templateList[index]);

    protected override void OnCreate() => UpdateRecyclableScroller();
}
