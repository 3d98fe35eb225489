namespace Airlift.Engine;

/// <summary>
/// The preferences on disk. Wherever a save is cut short, a whole file remains; the save before it is kept as a backup;
/// and a file that cannot be read is set aside for whoever wants to mend it, never overwritten.
/// </summary>
internal sealed class PreferenceFile(string folder)
{
    private readonly string _path = Path.Combine(folder, "preferences.json");
    private readonly string _backupPath = Path.Combine(folder, "preferences.backup.json");
    private readonly string _temporaryPath = Path.Combine(folder, "preferences.tmp");

    // Damaged files that the disk would not let us move yet. No save goes ahead until they are out of the way.
    private readonly List<string> _damaged = [];

    public Dictionary<string, object> Load(out bool fromBackup)
    {
        fromBackup = false;
        if (TryRead(_path) is { } values)
            return values;
        if (TryRead(_backupPath) is not { } backup)
            return [];

        EngineLog.Warning($"[Preferences] Using the backup {_backupPath}");
        fromBackup = true;
        return backup;
    }

    /// <summary>False, with an error in the log and the old file whole, when the disk refuses.</summary>
    public bool TrySave(Dictionary<string, object> values)
    {
        try
        {
            Directory.CreateDirectory(folder);
            SetDamagedFilesAside();
            using (var stream = File.Create(_temporaryPath))
            {
                PreferenceFormat.Write(stream, values);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(_path))
                File.Replace(_temporaryPath, _path, _backupPath);
            else
                File.Move(_temporaryPath, _path);
            return true;
        }
        catch (Exception error) when (Disk.Refused(error))
        {
            EngineLog.Error($"[Preferences] Could not save {_path}: {error.Message}");
            return false;
        }
    }

    private Dictionary<string, object>? TryRead(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            return PreferenceFormat.Read(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is InvalidDataException || Disk.Refused(error))
        {
            EngineLog.Warning($"[Preferences] {path} is damaged and is set aside: {error.Message}");
            _damaged.Add(path);
        }

        try
        {
            SetDamagedFilesAside();
        }
        catch (Exception error) when (Disk.Refused(error))
        {
            // The next save tries again, and reports it.
        }

        return null;
    }

    private void SetDamagedFilesAside()
    {
        while (_damaged is [var path, ..])
        {
            int number = 1;
            while (Path.Exists($"{path}.damaged-{number}"))
                number++;

            if (File.Exists(path))
                File.Move(path, $"{path}.damaged-{number}");
            _damaged.RemoveAt(0);
        }
    }
}
