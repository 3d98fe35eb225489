/*
 * Turns the captured entries into list rows. UpdateViewport is the common path: it makes missing
 * records, collects the indices that pass the filters, stripes those rows, refreshes the counters
 * and, unless the console is closed, reloads the scroller. The filter methods change their flags
 * or _filterTextLogs first and then call it. An entry's index is its position in _logs and also in
 * _logContainerList and logsList, so those two grow and are cleared together.
 */
namespace Airlift.Editor;

// The list with its filters and counters. All of it can be dropped, and is then made again from the entries.
public partial class LogSystem
{
    private const int HighestCount = 999;

    public readonly LogList logsList = new();

    /// <summary>The indices of the entries that pass the filters, ascending.</summary>
    public readonly List<int> displayedLogsInts = [];

    private readonly List<LogTemplateContainer> _logContainerList = [];
    private readonly HashSet<LogEntry> _filterTextLogs = [];

    /// <summary>Counts rows, so that their backgrounds alternate.</summary>
    private int _defaultHeight;

    private bool _isFilterTextOn;
    private bool _isSelectedInfo;
    private bool _isSelectedWarning;
    private bool _isSelectedError;

    public int GetDisplayedLogsIntCount() => displayedLogsInts.Count;

    public void UpdateViewport()
    {
        // The order matters: striping looks rows up in displayedLogsInts, and the scroller copies
        // the finished stripes.
        UpdateLogListToDisplay();
        UpdateLogsTransform();
        UpdateCounters();
        if (!_closed)
            consoleRefs.recyclableScroller.UpdateRecyclableScroller();
    }

    public void UpdateLogListToDisplay()
    {
        displayedLogsInts.Clear();
        foreach (var entry in _logs)
        {
            // Records are made in the entries' order, so their count tells which entries have one.
            if (entry.GetIndex() >= _logContainerList.Count)
                CreateLogEntryTransform(entry);
            // _logs is in index order, so the indices are added ascending, which the binary search
            // in UpdateLogsTransform needs.
            if (Selection(entry.GetLogType()) && (!_isFilterTextOn || _filterTextLogs.Contains(entry)))
                displayedLogsInts.Add(entry.GetIndex());
        }
    }

    public void CreateLogEntryTransform(LogEntry entry)
    {
        // The time is written into the texts here, so a change of showTime reaches only records
        // made later.
        string time = showTime ? $"{entry.GetTime()} " : "";
        var record = new LogTemplateContainer
        {
            logType = LogLook.NameOf(entry.GetLogType()),
            shortDescription = time + entry.GetLogShortDescription(),
            longDescription = time + entry.GetLogDescription(),
            id = entry.GetIndex(),
        };
        // This stripe is provisional: UpdateViewport recounts from 0 once it knows which rows are
        // shown.
        UpdateLogsTransform(record, setActive: true);
        _logContainerList.Add(record);
        logsList.AddLog(entry, record);
    }

    /// <summary>Stripes the rows that are shown.</summary>
    public void UpdateLogsTransform()
    {
        _defaultHeight = 0;
        foreach (var record in _logContainerList)
            UpdateLogsTransform(record, displayedLogsInts.BinarySearch(record.id) >= 0);
    }

    /// <summary>
    /// Hidden rows do not advance the counter, so the stripes alternate on screen. If entries 0, 2
    /// and 5 are shown, they get the counts 1, 2 and 3 and become lighter, darker and lighter.
    /// </summary>
    public void UpdateLogsTransform(LogTemplateContainer record, bool setActive) =>
        record.isBackgroundActive = setActive && int.IsOddInteger(++_defaultHeight);

    /// <summary>
    /// Counts the captured entries, whether or not the filters show them.
    /// </summary>
    public void UpdateCounters()
    {
        templatesRefs.infoLogsCount.Text = CountOf(_logsInfo);
        templatesRefs.warningLogsCount.Text = CountOf(_logsWarning);
        templatesRefs.errorLogsCount.Text = CountOf(_logsError);
    }

    /// <summary>Flips the filter of the kind with that name.</summary>
    public void FilterLogType(string filterType)
    {
        // Flipped before the button is coloured, which reads the new state. Selection returns a
        // reference, so the assignment changes the field itself.
        if (LogLook.FilterOf(filterType) is { } kind)
            Selection(kind) = !Selection(kind);
        UpdateButtonsBackgroundColor(filterType);
        UpdateViewport();
    }

    public void UpdateButtonsBackgroundColor(string filterType)
    {
        if (LogLook.FilterOf(filterType) is not { } kind)
            return;

        var refs = templatesRefs;
        var (button, icon, counter) = kind switch
        {
            LogKind.Info => (refs.infoLogs, refs.infoLogsSprite, refs.infoLogsCount),
            LogKind.Warning => (refs.warningLogs, refs.warningLogsSprite, refs.warningLogsCount),
            _ => (refs.errorLogs, refs.errorLogsSprite, refs.errorLogsCount),
        };
        (button.Color, icon.Color, counter.Color) = Selection(kind)
            ? (LogLook.LighterRow, LogLook.Icon(kind), Color.White)
            : (LogLook.UnselectedButton, LogLook.UnselectedIcon, LogLook.UnselectedCounter);
    }

    public void FilterText()
    {
        _isFilterTextOn = templatesRefs.filterText.Value.Length > 0;
        templatesRefs.resetFilterText.SceneObject.SetActive(_isFilterTextOn);
        _filterTextLogs.Clear();
        // Present entries are matched once here and later arrivals in MoveAll, so a refresh needs
        // only a set look-up.
        if (_isFilterTextOn)
            _filterTextLogs.UnionWith(_logs.Where(MatchesFilterText));
        UpdateViewport();
    }

    public void ResetFilterText()
    {
        if (templatesRefs.filterText.Value.Length == 0)
            return;

        // The input is emptied silently, so FilterText is called by hand.
        templatesRefs.filterText.SetWithoutNotifying("");
        FilterText();
    }

    public void ClearLogsPopupRequest()
    {
        if (_logs.Count > 0)
            templatesRefs.clearLogsRequest.SetActive(true);
    }

    public void CancelClearLogs() => templatesRefs.clearLogsRequest.SetActive(false);

    public void ClearLogs()
    {
        templatesRefs.clearLogsRequest.SetActive(false);
        EraseDisplayedLogs();
        // Indices restart at 0 after this, so the records had to go as well: one left over would
        // be taken for a new entry's. Lines still in logsQueue are kept and arrive later.
        foreach (var entries in new[] { _logs, _logsInfo, _logsWarning, _logsError, _unknownLogs })
            entries.Clear();
        UpdateViewport();
    }

    /// <summary>Drops what is shown and keeps the entries.</summary>
    public void EraseDisplayedLogs()
    {
        ClearLogDetailList();
        displayedLogsInts.Clear();
        _logContainerList.Clear();
        logsList.Clear();
        _filterTextLogs.Clear();
        _defaultHeight = 0;
    }

    /// <summary>
    /// 999 entries read as "999", and 1000 as "999+".
    /// </summary>
    private static string CountOf(List<LogEntry> entries) =>
        entries.Count > HighestCount ? $"{HighestCount}+" : entries.Count.ToString();

    private void ResetView()
    {
        (_defaultHeight, _isFilterTextOn) = (0, false);
        _isSelectedInfo = _isSelectedWarning = _isSelectedError = true;
        UpdateCounters();
    }

    /// <summary>
    /// Kinds other than Info and Warning, undefined ones too, share the error flag, just as MoveAll
    /// counts them with the errors.
    /// </summary>
    private ref bool Selection(LogKind kind) =>
        ref kind == LogKind.Info ? ref _isSelectedInfo
        : ref kind == LogKind.Warning ? ref _isSelectedWarning
        : ref _isSelectedError;

    private bool MatchesFilterText(LogEntry entry) =>
        entry.GetLogDescription().Contains(templatesRefs.filterText.Value, StringComparison.OrdinalIgnoreCase);
}
