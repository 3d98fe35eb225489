namespace Airlift.Engine;

/// <summary>The player's folder, held for one run: its lock, its log file and its preferences.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly IDisposable? _lock;
    private readonly Lazy<PreferenceStore> _preferences;

    /// <exception cref="DataFolderException">The game cannot start on the folder, and the message says why.</exception>
    public DataFolder(string path, TimeProvider time)
    {
        _lock = FolderLock.Take(path);
        var file = new PreferenceFile(path, Tell);
        try
        {
            file.RefuseUnopenable();
        }
        catch (DataFolderException)
        {
            _lock?.Dispose();
            throw;
        }

        Log = new LogFile(path, time);

        // Read on first use, by when someone is listening for the warning about a damaged file.
        _preferences = new Lazy<PreferenceStore>(() => new PreferenceStore(file));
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

    /// <summary>
    /// What the player must know goes to the console as well as to the log, which may echo errors there itself.
    /// </summary>
    private void Tell(string message, LogKind kind)
    {
        if (kind == LogKind.Error)
            EngineLog.Error(message);
        else if (kind == LogKind.Warning)
            EngineLog.Warning(message);
        else
            EngineLog.Info(message);

        if (!(kind == LogKind.Error && Log.IsEchoingErrors))
            StandardError.WriteLine(message);
    }
}
