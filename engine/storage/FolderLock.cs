namespace Airlift.Engine;

/// <summary>
/// Keeps two copies of the game from overwriting each other's saves. The lock is the operating system's, so a crash
/// leaves nothing stale behind.
/// </summary>
internal static class FolderLock
{
    private const string FileName = "running.lock";

    private const int BusyOnLinux = 11;
    private const int BusyOnMacOS = 35;
    private const int BusyOnWindows = unchecked((int)0x80070020);

    /// <summary>Null for a folder that cannot be written, where there is nothing to overwrite either.</summary>
    /// <exception cref="DataFolderInUseException">Another copy holds the lock.</exception>
    /// <exception cref="DataFolderException">The folder takes saves, but its lock cannot be had.</exception>
    public static IDisposable? Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            // Opened for reading as well, which does not wait for a reader where a named pipe has the name.
            Directory.CreateDirectory(folder);
            return File.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (error.HResult is BusyOnLinux or BusyOnMacOS or BusyOnWindows)
        {
            throw new DataFolderInUseException(folder, error);
        }
        catch (Exception error) when (Disk.Refused(error))
        {
            if (!TakesFiles(folder))
                return null;

            throw new DataFolderException(
                $"Airlift cannot lock its data folder, so a second copy could overwrite its saves: {path}: "
                + $"{Disk.Reason(path, error)}. Remove it, or choose another data folder.",
                error);
        }
    }

    private static bool TakesFiles(string folder)
    {
        try
        {
            string probe = Path.Combine(folder, $"{FileName}.{Guid.NewGuid():N}");
            var probing = new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                Options = FileOptions.DeleteOnClose,
            };
            using (new FileStream(probe, probing))
                return true;
        }
        catch (Exception error) when (Disk.Refused(error))
        {
            return false;
        }
    }
}
