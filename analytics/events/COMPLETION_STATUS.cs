namespace Airlift.Analytics;

/// <summary>How a game ended. The names are sent as they are.</summary>
public enum COMPLETION_STATUS
{
    FAIL,
    COMPLETE,
}
