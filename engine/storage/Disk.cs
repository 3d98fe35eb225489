namespace Airlift.Engine;

/// <summary>Tells the file system's refusals, which play must survive, from programming errors.</summary>
internal static class Disk
{
    public static bool Refused(Exception error) => error is IOException or UnauthorizedAccessException;
}
