namespace Airlift.Core;

/// <summary>How far a service has come with its initialisation.</summary>
public enum ServiceStatus
{
    SUCCESS,
    FAILURE,
    IN_PROGRESS,
    NOT_STARTED,
    UNKNOWN,
}
