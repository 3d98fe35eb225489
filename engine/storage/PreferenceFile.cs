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

    /// <summary>Without a whole file: the backup, under whatever can still be read of the later save.</summary>
    public Dictionary<string, object> Load(out bool isRecovered)
    {
        isRecovered = false;
        if (TryRead(_path, out var latest))
            return latest;
        if (TryRead(_backupPath, out var values))
            EngineLog.Warning($"[Preferences] Using the backup {_backupPath}");

        foreach (var (key, value) in latest)
            values[key] = value;
        isRecovered = values.Count > 0;
        return values;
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

    /// <summary>False for a file that is missing or damaged, with the values that are left of it.</summary>
    private bool TryRead(string path, out Dictionary<string, object> values)
    {
        values = [];
        if (!File.Exists(path))
            return false;

        byte[] bytes = [];
        try
        {
            values = PreferenceFormat.Read(bytes = File.ReadAllBytes(path));
            return true;
        }
        catch (Exception error) when (error is InvalidDataException || Disk.Refused(error))
        {
            EngineLog.Warning($"[Preferences] {path} is damaged and is set aside: {error.Message}");
            _damaged.Add(path);
            values = PreferenceFormat.Salvage(bytes);
        }

        try
        {
            SetDamagedFilesAside();
        }
        catch (Exception error) when (Disk.Refused(error))
        {
            // The next save tries again, and reports it.
        }

        return false;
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
