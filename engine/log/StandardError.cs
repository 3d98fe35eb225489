namespace Airlift.Engine;

/// <summary>
/// The console's error stream, for what the player must hear. It is a courtesy: a terminal that has been closed, or a
/// file on a full disk, refuses every line, and that must not stop the log, the caller or the save that it tells of.
/// </summary>
internal static class StandardError
{
    public static void WriteLine(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // Nobody is left to read it; the log file still has it, if the disk takes it.
        }
    }
}
