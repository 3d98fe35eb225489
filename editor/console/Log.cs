/*
 * Pairs a log entry with the record that displays it; both are held by reference, so a stripe that
 * LogSystem later sets on the record shows here too.
 */
namespace Airlift.Editor;

/// <summary>An entry together with its display record.</summary>
public sealed class Log(LogEntry entry, LogTemplateContainer record)
{
    private LogEntry _logEntry = entry;
    private LogTemplateContainer _logTemplateContainer = record;

    public LogEntry GetLogEntry() => _logEntry;

    public LogTemplateContainer GetLogTemplateContainer() => _logTemplateContainer;

    public void SetLogEntry(LogEntry entry) => _logEntry = entry;

    public void SetLogTemplateContainer(LogTemplateContainer record) => _logTemplateContainer = record;
}
