using System.Diagnostics;
using System.Text.Json;
using Airlift.Testing;

namespace Airlift.Playtest;

/// <summary>A <see cref="Victim"/> in a process of its own, and what it has printed.</summary>
internal sealed class VictimProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _errors;
    private readonly List<Progress> _lines = [];

    public VictimProcess(string dataFolder)
    {
        string[] arguments = [typeof(Victim).Assembly.Location, CrashCommand.VictimName, "--data-dir", dataFolder];
        _process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public Progress Loaded => _lines[0];

    public bool IsInMidDeed => _lines.Count % 2 == 0;

    /// <summary>What the disk may hold: the last completed save, or the one that was under way.</summary>
    public Progress[] SoundSaves => IsInMidDeed ? [_lines[^2], _lines[^1]] : [_lines[^1]];

    /// <summary>Whatever it logged as an error, but the line of every start. Waits for the process to end.</summary>
    public string Errors => ShippedErrors.Without(_errors.Result);

    public void AwaitLoad() => AwaitLines(1);

    public void AwaitStartOf(int deed) => AwaitLines(deed * 2 + 2);

    /// <summary>SIGKILL, which lets the process do nothing more.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
        while (ReadLine())
        {
        }
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    private void AwaitLines(int count)
    {
        while (_lines.Count < count)
        {
            if (!ReadLine())
                throw new InvalidOperationException($"The game ended by itself.\n{Errors}");
        }
    }

    private bool ReadLine()
    {
        if (_process.StandardOutput.ReadLine() is not { } line)
            return false;

        _lines.Add(JsonSerializer.Deserialize<Progress>(line, JsonSerializerOptions.Web));
        return true;
    }
}
