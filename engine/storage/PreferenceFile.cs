namespace Airlift.Engine;

/// <summary>
/// The preferences on disk. Wherever a save is cut short, a whole file remains; the save before it is kept as a backup;
/// and a file that cannot be read is set aside for whoever wants to mend it, never overwritten. Nothing beside the
/// main file can stop a save: the backup is a courtesy, and the temporary file can take another name.
/// </summary>
/// <param name="tell">Says what the player must know, in the log and on the console.</param>
internal sealed class PreferenceFile(string folder, Action<string, LogKind> tell)
{
    // Far more than the game ever writes, and still little enough to read whole.
    private const long MaxBytes = 256L * 1024 * 1024;

    // Tried in turn while something that is not ours sits on the temporary name.
    private const int TemporaryNames = 10;

    private readonly string _path = Path.Combine(folder, "preferences.json");
    private readonly string _backupPath = Path.Combine(folder, "preferences.backup.json");

    // Damaged files, moved away by the first save that is written. No save takes their place until they are.
    private readonly List<string> _damaged = [];

    // What the backup held when it was first needed, or before this run first replaced it.
    private Dictionary<string, object>? _backup;

    // The path that the disk was last asked about, which a refusal names.
    private string _place = "";

    private bool _isRefused;
    private bool _isWithoutBackup;

    /// <summary>A save that cannot be opened is not damaged: it is left alone, and the game does not start.</summary>
    /// <exception cref="DataFolderException">The latest save or its backup is there, but cannot be opened.</exception>
    public void RefuseUnopenable()
    {
        // A folder in the backup's place costs only the backup, and the saves go on without one.
        string[] paths = Directory.Exists(_backupPath) ? [_path] : [_path, _backupPath];
        foreach (string path in paths)
        {
            if (!Path.Exists(path) || IsEmpty(path))
                continue;

            try
            {
                File.OpenHandle(path).Dispose();
            }
            catch (Exception error) when (Disk.Refused(error))
            {
                throw new DataFolderException(
                    $"Airlift cannot open its save {path}: {Disk.Reason(path, error)}. It is left as it is: give the "
                    + "game access to it, or move it away.",
                    error);
            }
        }
    }

    /// <summary>
    /// Without a whole file: the later save alone if it has lost nothing but what followed it, and otherwise the
    /// backup. Only when the backup is damaged too does whatever can still be read of the later save go over it.
    /// </summary>
    public Dictionary<string, object> Load(out bool isRecovered)
    {
        isRecovered = false;
        if (TryRead(_path, out var latest, out bool hasLostNothing))
            return latest;
        if (hasLostNothing)
        {
            // Nothing of the backup goes under it: what it holds beside the later save was deleted since.
            isRecovered = latest.Count > 0;
            return latest;
        }

        if (TryRead(_backupPath, out var values, out _))
        {
            // The backup is the save before the latest. The lines lost from the latest may have been saved together
            // with lines that were not, as a purchase's upgrade with its coins, and the two files are not mixed.
            EngineLog.Warning($"[Preferences] Using the backup {_backupPath}");
            latest.Clear();
        }

        _backup = new(values);
        foreach (var (key, value) in latest)
            values[key] = value;
        isRecovered = values.Count > 0;
        return values;
    }

    /// <summary>What the backup holds under the key, read when first asked for.</summary>
    public object? FindInBackup(string key) => ReadBackup().GetValueOrDefault(key);

    /// <summary>Sets the latest file aside at the next save, instead of making it the backup.</summary>
    public void CountAsDamaged()
    {
        if (!_damaged.Contains(_path))
            _damaged.Add(_path);
    }

    /// <summary>False, with the old file whole, when the disk refuses; the player hears of it once.</summary>
    public bool TrySave(Dictionary<string, object> values)
    {
        string? temporary = null;
        try
        {
            _place = folder;
            Directory.CreateDirectory(folder);
            temporary = WriteTemporary(values);

            // Only now that the new file is whole: a save that the disk refuses leaves the damaged files for the next
            // start to read again, which would otherwise find the backup alone, or nothing. The others go only once
            // the new file has the main name, since a kill in between would leave the next start nothing to read.
            _place = _path;
            if (File.Exists(_path) && !_damaged.Contains(_path))
            {
                if (TryReplace(temporary) is { } backupError)
                    SaveWithoutBackup(temporary, backupError);
                else
                    _isWithoutBackup = false;
            }
            else
            {
                if (File.Exists(_path))
                    ReplaceDamaged(temporary);
                else
                    File.Move(temporary, _path);

                _damaged.Remove(_path);
                SetDamagedFilesAside();
            }
        }
        catch (Exception error) when (Disk.Refused(error))
        {
            if (temporary is not null)
                TryDelete(temporary);

            // Set before the telling, since a listener of the log may well save in turn.
            bool wasSaving = !_isRefused;
            _isRefused = true;
            if (wasSaving)
                tell($"[Preferences] Could not save {_path}: {Explain(_place, error)}", LogKind.Error);
            return false;
        }

        bool wasRefused = _isRefused;
        _isRefused = false;
        if (wasRefused)
            tell($"[Preferences] Saving {_path} works again", LogKind.Info);
        return true;
    }

    /// <summary>Writes the values beside the main file, under the first name that is free or can be freed.</summary>
    private string WriteTemporary(Dictionary<string, object> values)
    {
        for (int number = 0; ; number++)
        {
            string path = Path.Combine(folder, number == 0 ? "preferences.tmp" : $"preferences.{number}.tmp");
            _place = path;
            FileStream stream;
            try
            {
                // Whatever can be removed goes, a file of ours left by a save cut short included. Only a new file is
                // written, never one that leads elsewhere or a pipe that waits for a reader.
                File.Delete(path);
                stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (Exception error) when (Disk.Refused(error) && Path.Exists(path) && number < TemporaryNames - 1)
            {
                continue;
            }

            try
            {
                using (stream)
                {
                    PreferenceFormat.Write(stream, values);
                    stream.Flush(flushToDisk: true);
                    if (stream.Length > MaxBytes)
                        throw new IOException($"the save has grown to {stream.Length} bytes, more than a save holds");
                }

                return path;
            }
            catch (Exception error) when (Disk.Refused(error))
            {
                TryDelete(path);
                throw;
            }
        }
    }

    /// <summary>
    /// Read at the latest before the first save replaces it, since a record found unreadable later in the run is still
    /// taken from the backup that held it whole.
    /// </summary>
    private Dictionary<string, object> ReadBackup()
    {
        if (_backup is null && ReadWhole(_backupPath, out _backup, out _) is { } damage)
        {
            EngineLog.Warning($"[Preferences] {_backupPath} is damaged, and is set aside at the next save: {damage}");
            _damaged.Add(_backupPath);
        }

        return _backup;
    }

    /// <summary>Null once the old file has become the backup.</summary>
    private Exception? TryReplace(string temporary)
    {
        ReadBackup();
        try
        {
            // Behind a whole file, a damaged backup goes first, rather than be overwritten: left by a kill after the
            // save that replaced the main file, or by a disk that refused to move it then.
            SetDamagedFilesAside();
            _place = _path;
            File.Replace(temporary, _path, _backupPath);
            return null;
        }
        catch (Exception error) when (Disk.Refused(error) && File.Exists(temporary))
        {
            return error;
        }
    }

    /// <summary>
    /// In one step, as the backup is kept: moved away first, a kill before the new file took its name would leave the
    /// next start the backup alone, and the new file would go as a leftover.
    /// </summary>
    private void ReplaceDamaged(string temporary)
    {
        try
        {
            File.Replace(temporary, _path, DamagedName(_path));
        }
        catch (Exception error) when (Disk.Refused(error) && File.Exists(temporary))
        {
            // A disk without links copies the damaged file, which takes room that a full one does not have.
            File.Move(_path, DamagedName(_path));
            File.Move(temporary, _path);
        }
    }

    private void SaveWithoutBackup(string temporary, Exception backupError)
    {
        _place = _path;
        File.Move(temporary, _path, overwrite: true);
        bool hadBackup = !_isWithoutBackup;
        _isWithoutBackup = true;
        if (hadBackup)
            tell($"[Preferences] No backup is kept of {_path}: {Explain(_backupPath, backupError)}", LogKind.Warning);
    }

    private string Explain(string path, Exception error) =>
        path == _path ? Disk.Reason(path, error) : $"{path}: {Disk.Reason(path, error)}";

    /// <summary>False for a file that is missing or damaged, with the values that are left of it.</summary>
    private bool TryRead(string path, out Dictionary<string, object> values, out bool hasLostNothing)
    {
        if (ReadWhole(path, out values, out hasLostNothing) is not { } damage)
            return File.Exists(path);

        EngineLog.Warning($"[Preferences] {path} is damaged, and is set aside at the next save: {damage}");
        _damaged.Add(path);
        return false;
    }

    /// <summary>Null for a file that is whole or missing; otherwise what is wrong with it, with what is left.</summary>
    /// <param name="hasLostNothing">Whether the values are all those that the file was written with.</param>
    private static string? ReadWhole(string path, out Dictionary<string, object> values, out bool hasLostNothing)
    {
        values = [];
        hasLostNothing = false;
        if (!File.Exists(path))
            return null;
        if (IsEmpty(path))
            return "it is empty";

        byte[] bytes = [];
        try
        {
            using var stream = File.OpenRead(path);
            if (stream.Length > MaxBytes)
                return $"it holds {stream.Length} bytes, far more than any save";

            stream.ReadExactly(bytes = new byte[stream.Length]);
            values = PreferenceFormat.Read(bytes);
            hasLostNothing = true;
            return null;
        }
        catch (Exception error)
        {
            // Whatever goes wrong, the file costs at most itself: the preferences must stay usable for the whole run.
            hasLostNothing = PreferenceFormat.TryReadLeading(bytes, out var leading);
            values = leading ?? Salvage(bytes);
            return error.Message;
        }
    }

    private static Dictionary<string, object> Salvage(byte[] bytes)
    {
        try
        {
            return PreferenceFormat.Salvage(bytes);
        }
        catch (Exception)
        {
            // What cannot be salvaged is still there to mend, in the file that is set aside.
            return [];
        }
    }

    /// <summary>
    /// An empty save holds nothing to lose and is damaged. It is never opened, since a named pipe looks just so, and
    /// opening one waits for a writer that never comes.
    /// </summary>
    private static bool IsEmpty(string path) => new FileInfo(path) is { Exists: true, Length: 0 };

    private void SetDamagedFilesAside()
    {
        while (_damaged is [var path, ..])
        {
            _place = path;
            if (File.Exists(path))
                File.Move(path, DamagedName(path));
            _damaged.RemoveAt(0);
        }
    }

    private static string DamagedName(string path)
    {
        int number = 1;
        while (Path.Exists($"{path}.damaged-{number}"))
            number++;
        return $"{path}.damaged-{number}";
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (Disk.Refused(error))
        {
            // A file left behind is overwritten by the next save.
        }
    }
}
