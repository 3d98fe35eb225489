using System.Diagnostics;

namespace Airlift.Playtest;

/// <summary>One kill, and what the next start found.</summary>
/// <param name="InMidDeed">False when the deed was over before the signal came.</param>
internal sealed record Crash(string Deed, double AfterMs, bool InMidDeed, Progress Loaded, bool IsSound, string Errors);

/// <summary>Kills the game again and again while it saves, and checks each time what the next start loads.</summary>
internal sealed class Crasher(int seed)
{
    // A save is given up for a new one before its upgrades can run out.
    private const int KillsPerSave = 5;

    private readonly Random _random = new(seed);

    // How long after the start of each deed its kill may come. They settle at a little more than the deed takes.
    private readonly TimeSpan[] _spans = [.. Victim.Deeds.Select(_ => TimeSpan.FromMilliseconds(20))];

    public IEnumerable<Crash> Run(int kills) =>
        Enumerable.Range(0, kills).Chunk(KillsPerSave).SelectMany(KillOnOneSave);

    private IEnumerable<Crash> KillOnOneSave(int[] kills)
    {
        var folder = Directory.CreateTempSubdirectory("airlift-");
        var victim = new VictimProcess(folder.FullName);
        try
        {
            foreach (int kill in kills)
            {
                int deed = kill % _spans.Length;
                var delay = KillDuring(victim, deed);
                using var dead = victim;
                victim = new VictimProcess(folder.FullName);
                victim.AwaitLoad();

                bool isWhole = !folder.EnumerateFiles("*.damaged-*").Any();
                bool isSound = isWhole && dead.SoundSaves.Contains(victim.Loaded) && dead.Errors == "";
                double milliseconds = Math.Round(delay.TotalMilliseconds, 2);
                yield return new Crash(
                    Victim.Deeds[deed], milliseconds, dead.IsInMidDeed, victim.Loaded, isSound, dead.Errors);
            }
        }
        finally
        {
            victim.Dispose();
            folder.Delete(recursive: true);
        }
    }

    private TimeSpan KillDuring(VictimProcess victim, int deed)
    {
        var delay = _spans[deed] * _random.NextDouble();
        victim.AwaitStartOf(deed);

        // A save is over in about the time of the shortest sleep.
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < delay;)
            Thread.SpinWait(10);
        victim.Kill();

        _spans[deed] *= victim.IsInMidDeed ? 1.3 : 0.6;
        return delay;
    }
}
