/*
 * Holds one log line's kind, full and short text, index and time. HandleLog creates it and may
 * rewrite both texts before queueing it, and MoveAll then gives it its index. From then on the
 * index is its position in the console's list of entries.
 */
namespace Airlift.Editor;

/// <summary>One captured line of the engine log.</summary>
public sealed class LogEntry(LogKind type, string description, string shortDescription, int index, string time)
{
    private LogKind _logType = type;
    private string _logDescription = description;
    private string _logShortDescription = shortDescription;
    private int _index = index;
    private string _time = time;

    /// <summary>
    /// Both texts start as the whole message, and the index stays 0 until MoveAll sets it.
    /// </summary>
    public LogEntry(LogKind type, string description, string time)
        : this(type, description, description, 0, time)
    {
    }

    public LogKind GetLogType() => _logType;

    /// <summary>The message and its stack trace.</summary>
    public string GetLogDescription() => _logDescription;

    /// <summary>What the list shows.</summary>
    public string GetLogShortDescription() => _logShortDescription;

    public int GetIndex() => _index;

    public string GetTime() => _time;

    public void SetLogType(LogKind type) => _logType = type;

    public void SetLogDescription(string description) => _logDescription = description;

    public void SetLogShortDescription(string description) => _logShortDescription = description;

    public void SetIndex(int index) => _index = index;

    public void SetTime(string time) => _time = time;

    public override string ToString() => $"{_time} - [{_index}] - Type: {_logType}\n{_logDescription}";
}
