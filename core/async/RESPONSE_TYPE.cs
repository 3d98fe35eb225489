namespace Airlift.Core;

/// <summary>How a polling wait ended.</summary>
public enum RESPONSE_TYPE
{
    TIMED_OUT,
    CANCELLED,
    SUCCEED,
}
