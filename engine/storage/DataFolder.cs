namespace Airlift.Engine;

/// <summary>The player's folder, held for one run: its lock, its log file and its preferences.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly IDisposable? _lock;
    private readonly Lazy<PreferenceStore> _preferences;

    /// <exception cref="DataFolderInUseException">Another copy of the game holds the folder.</exception>
    public DataFolder(string path, TimeProvider time)
    {
        _lock = FolderLock.Take(path);
        Log = new LogFile(path, time);

        // Read on first use, by when someone is listening for the warning about a damaged file.
        _preferences = new Lazy<PreferenceStore>(() => new PreferenceStore(path));
    }

    public LogFile Log { get; }

    public PreferenceStore Preferences => _preferences.Value;

    public void Flush()
    {
        if (_preferences.IsValueCreated)
            Preferences.Flush();
    }

    public void Dispose()
    {
        Flush();
        Log.Dispose();
        _lock?.Dispose();
    }
}
