using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Airlift.Testing;

/// <summary>
/// The real engine without a window, with its own data folder, a fixed seed and a clock that moves only when it is
/// stepped. An error line that the test has not taken fails the test when the host is disposed of.
/// </summary>
public partial class TestHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private readonly ScratchFolder _folder = new();
    private readonly List<LogLine> _log = [];
    private readonly List<LogLine> _untakenErrors = [];
    private readonly HashSet<string> _toleratedErrors = [];
    private readonly HostOptions _options;

    public TestHost(Func<HostOptions, HostOptions>? configure = null)
    {
        var options = new HostOptions
        {
            ContentFolder = Directory.CreateDirectory(_folder.PathOf("content")).FullName,
            DataFolder = Directory.CreateDirectory(_folder.PathOf("data")).FullName,
            ContentAssemblies = _builtAssemblies,
            Seed = 1,
            TimeProvider = Time,
        };
        _options = configure?.Invoke(options) ?? options;
        Host = Launch();
        if (_options.ContentFolder == options.ContentFolder)
            BorrowShippedLayers();
    }

    public GameHost Host { get; private set; }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));

    public IReadOnlyList<LogLine> Log
    {
        get
        {
            lock (_log)
                return [.. _log];
        }
    }

    public IReadOnlyList<string> Messages(LogKind kind) =>
        [.. Log.Where(line => line.Kind == kind).Select(line => line.Message)];

    /// <summary>The error lines since the last call, which then no longer fail the test.</summary>
    public IReadOnlyList<string> TakeErrors()
    {
        lock (_log)
        {
            string[] messages = [.. _untakenErrors.Select(line => line.Message)];
            _untakenErrors.Clear();
            return messages;
        }
    }

    /// <summary>Lets error lines that read exactly so pass without failing the test. They stay in the log.</summary>
    public void Tolerate(string message)
    {
        lock (_log)
        {
            _toleratedErrors.Add(message);
            _untakenErrors.RemoveAll(line => line.Message == message);
        }
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Host.Step(FrameSeconds);
        }
    }

    /// <summary>The frames that a span of game time takes, the last one begun counting whole.</summary>
    public static int FramesOf(double seconds) => (int)Math.Ceiling(seconds / FrameSeconds - 0.001);

    public void StepSeconds(double seconds) => Step(FramesOf(seconds));

    /// <summary>
    /// Steps until the condition holds and answers how many frames that took. A wait that gives up names what it
    /// waited for, by default the condition as it was written.
    /// </summary>
    public int StepUntil(
        Func<bool> condition,
        double maxSeconds = 30,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        int frames = 0;
        for (; !condition(); frames++)
        {
            if (frames * FrameSeconds > maxSeconds)
                throw new TimeoutException($"Waited {maxSeconds} s of game time in vain for {description}");
            Step();
        }

        return frames;
    }

    /// <summary>Runs frames in which no time passes until work on another thread makes the condition hold.</summary>
    public void PumpUntil(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(60))
                throw new TimeoutException("The background work did not finish.");
            Host.Step(0);
            Thread.Sleep(1);
        }
    }

    /// <summary>Quits and makes a new host on the same data folder.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = Launch();
    }

    public void Dispose()
    {
        Host.Dispose();
        _folder.Dispose();
        GC.SuppressFinalize(this);

        lock (_log)
        {
            if (_untakenErrors is [var first, ..])
            {
                throw new InvalidOperationException(
                    $"{_untakenErrors.Count} unexpected error lines. The first: {first.Message}\n{first.StackTrace}");
            }
        }
    }

    private GameHost Launch()
    {
        var host = new GameHost(_options);
        EngineLog.Written += Record;
        foreach (var (path, yaml) in _writtenFiles)
            Content.Library.Overlay(path, yaml);
        return host;
    }

    private void Record(string message, string stackTrace, LogKind kind)
    {
        var line = new LogLine(message, stackTrace, kind);
        lock (_log)
        {
            _log.Add(line);
            if (line.IsError && !_toleratedErrors.Contains(message))
                _untakenErrors.Add(line);
        }
    }
}
