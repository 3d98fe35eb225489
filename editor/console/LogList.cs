/*
 * Keeps each entry beside its display record, in the order in which LogSystem makes the records,
 * so that a position here equals the entry's index.
 */
namespace Airlift.Editor;

/// <summary>The entries that have a display record, in order. Its text is what a share sends.</summary>
public sealed class LogList
{
    internal const string Separator = "-------------------------------------\n";

    private readonly List<Log> _logList = [];

    public void AddLog(LogEntry entry, LogTemplateContainer record) => _logList.Add(new Log(entry, record));

    /// <summary>
    /// Pairs by position: records must be at least as long as entries, or the indexer throws after
    /// the earlier pairs were added.
    /// </summary>
    public void AddLog(List<LogEntry> entries, List<LogTemplateContainer> records)
    {
        for (int i = 0; i < entries.Count; i++)
            AddLog(entries[i], records[i]);
    }

    public List<Log> GetLogList() => _logList;

    public Log GetLogList(int i) => _logList[i];

    public void Clear() => _logList.Clear();

    public int Count() => _logList.Count;

    /// <summary>
    /// Compares references, as LogEntry defines no equality of its own.
    /// </summary>
    public bool Contains(LogEntry entry) => _logList.Exists(log => log.GetLogEntry() == entry);

    public bool Contains(LogTemplateContainer record) =>
        _logList.Exists(log => log.GetLogTemplateContainer() == record);

    public override string ToString() => string.Concat(_logList.Select(log => $"{log.GetLogEntry()}\n\n{Separator}"));

    public string ToStringOneLog(int i) => _logList[i].GetLogEntry().ToString();
}
