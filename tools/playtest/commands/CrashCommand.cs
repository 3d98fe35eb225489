/*
 * Pairs the command that kills the game with the hidden one that gets killed. Crasher starts this
 * same program anew under VictimName, reads the progress that the victim prints, kills it and
 * compares what the next start loads. The exit code is 0 only if each restart was sound.
 */
using System.CommandLine;

namespace Airlift.Playtest;

/// <summary>Kills the game around purchases and level ends, and prints what each restart loaded.</summary>
internal static class CrashCommand
{
    public const string VictimName = "crash-victim";

    public static Command Create()
    {
        var kills = new Option<int>("--kills") { Description = "How often to kill", DefaultValueFactory = _ => 100 };
        var seed = new Option<int>("--seed") { Description = "Picks the moments", DefaultValueFactory = _ => 1 };
        var command = new Command("crash", "Kills the game while it saves, and starts it again.") { kills, seed };

        command.SetAction(parsed =>
        {
            List<Crash> crashes = [];
            // Run is lazy: each pass of the loop performs one kill and restart, so a result is
            // printed before the next kill begins.
            foreach (var crash in new Crasher(parsed.GetValue(seed)).Run(parsed.GetValue(kills)))
            {
                Report.Print(crash);
                crashes.Add(crash);
            }

            int unsound = crashes.Count(crash => !crash.IsSound);
            Report.Print(new { Kills = crashes.Count, InMidDeed = crashes.Count(crash => crash.InMidDeed), unsound });
            return unsound == 0 ? 0 : 1;
        });
        return command;
    }

    public static Command CreateVictim()
    {
        var command = new Command(VictimName) { Hidden = true };
        var options = new RunOptions(command);

        command.SetAction(parsed =>
        {
            using var run = new GameRun(options.Read(parsed));
            // Live prints one line of progress at a time to standard output, and VictimProcess
            // counts those lines to tell whether a deed is under way; any further output would
            // upset that.
            new Victim(run).Live();

            // Quitting in order would save. The input closes if the killer is itself killed.
            Console.In.ReadToEnd();
        });
        return command;
    }
}
