/*
 * Sends one line of each kind through EngineLog and checks what the handlers hear and what the log
 * file holds after a restart.
 */
namespace Airlift.Engine.Tests;

public sealed class EngineLogTests
{
    [Fact]
    public void EveryKindReachesEachHandlerWithItsTraceAndLandsInTheFile()
    {
        using var host = new TestHost();
        List<(LogKind, bool)> heard = [];
        string cause = "";
        // Subscribed first, so the handler below only hears anything if the log carries on after
        // one that throws.
        EngineLog.Written += (_, _, _) => throw new InvalidOperationException("A broken handler");
        EngineLog.Written += (message, trace, kind) =>
        {
            heard.Add((kind, trace.Length > 0));
            cause = kind == LogKind.Exception ? trace : cause;
        };

        EngineLog.Info("plain");
        EngineLog.Warning("warned");
        EngineLog.Error("failed");
        // A condition that holds writes nothing, which is why seven calls give six entries.
        EngineLog.Assert(true, "holds");
        EngineLog.Assert(false, "broken");
        EngineLog.Exception(new FormatException("outer", new IOException("inner")));
        // From here info lines carry a trace too, so the last pair expects true where the first
        // expects false.
        EngineLog.TracesInfoLines = true;
        EngineLog.Info(null);

        Assert.Equal(
            [
                (LogKind.Info, false), (LogKind.Warning, true), (LogKind.Error, true), (LogKind.Assert, true),
                (LogKind.Exception, true), (LogKind.Info, true),
            ],
            heard);
        Assert.Contains("Caused by System.IO.IOException: inner", cause);
        Assert.Equal(3, host.TakeErrors().Count);

        string folder = host.Host.Options.DataFolder;
        host.Restart();
        string[] lines = File.ReadAllLines(Path.Combine(folder, "log.previous.txt"));
        Assert.Equal("2026-01-01 12:00:00.000 Info: plain", lines[0]);
        // Traces take lines of their own; only a heading starts with the year.
        string[] headings = [.. lines.Where(line => line.StartsWith("2026-", StringComparison.Ordinal))];
        // The time takes 23 characters and a space follows, so the kind starts at index 24.
        Assert.Equal(
            [
                "Info: plain", "Warning: warned", "Error: failed", "Assert: broken", "Exception: FormatException: outer",
                "Info: Null",
            ],
            headings.Select(line => line[24..]));
    }
}
