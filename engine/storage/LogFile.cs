using System.Globalization;
using System.Text;

namespace Airlift.Engine;

/// <summary>
/// The log of this run on disk, beside that of the run before. Each line is written at once, so that a crash leaves its
/// last words behind. The errors also go to the console when it is asked to echo them, or when the disk refuses.
/// </summary>
internal sealed class LogFile : IDisposable
{
    // An error in every frame must not fill the player's disk.
    private const long MaxBytes = 16 * 1024 * 1024;

    private readonly Lock _gate = new();
    private readonly TimeProvider _time;
    private FileStream? _stream;
    private bool _isRefused;

    public LogFile(string folder, TimeProvider time)
    {
        _time = time;
        string path = Path.Combine(folder, "log.txt");
        try
        {
            if (File.Exists(path))
                File.Move(path, Path.Combine(folder, "log.previous.txt"), overwrite: true);
            _stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception error) when (Disk.Refused(error))
        {
            GiveUp(error);
        }
    }

    /// <summary>Asked for by the desktop game, whose player reads its errors on the console.</summary>
    public bool EchoesErrors { get; set; }

    /// <summary>True while the errors go to the console: when asked to, or once the disk has refused the log.</summary>
    public bool IsEchoingErrors => _isRefused || EchoesErrors;

    public void Write(string message, string stackTrace, LogKind kind)
    {
        string line = string.Create(
            CultureInfo.InvariantCulture,
            $"{_time.GetUtcNow():yyyy-MM-dd HH:mm:ss.fff} {kind}: {message}\n{stackTrace}");
        lock (_gate)
        {
            try
            {
                if (_stream is { Position: < MaxBytes })
                    _stream.Write(Encoding.UTF8.GetBytes(line));
            }
            catch (Exception error) when (Disk.Refused(error))
            {
                GiveUp(error);
            }

            if (IsEchoingErrors && kind is not (LogKind.Info or LogKind.Warning))
                StandardError.WriteLine(message);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stream?.Dispose();
            _stream = null;
        }
    }

    private void GiveUp(Exception error)
    {
        Dispose();
        _isRefused = true;
        StandardError.WriteLine($"No log is kept: {error.Message}");
    }
}
