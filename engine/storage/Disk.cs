namespace Airlift.Engine;

/// <summary>Tells the file system's refusals, which play must survive, from programming errors.</summary>
internal static class Disk
{
    public static bool Refused(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Why the disk refused the path. The path itself is left out, for the caller to name once.</summary>
    public static string Reason(string path, Exception error)
    {
        if (Directory.Exists(path))
            return "it is a folder";

        // The class library names the path in some of its messages and not in others.
        string reason = error.Message.Replace($" : '{path}'", "").Replace($" '{path}'", "").TrimEnd('.');
        return TargetOf(path) is { } target ? $"it leads to {target}: {reason}" : reason;
    }

    private static string? TargetOf(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception error) when (Refused(error))
        {
            return null;
        }
    }
}
