/*
 * Sends a Roamer through the designed levels in turn, within one GameRun, and prints a result for
 * each. The exit code is 0 only if all of them were sound.
 */
using System.CommandLine;

namespace Airlift.Playtest;

/// <summary>Mashes the keys on every designed level, and prints whether the player ever left it.</summary>
internal static class RoamCommand
{
    public static Command Create()
    {
        var minutes = new Option<double>("--minutes")
        {
            Description = "Game time on each level",
            DefaultValueFactory = _ => 10,
        };
        var command = new Command("roam", "Gives every level random input.") { minutes };
        var options = new RunOptions(command);

        command.SetAction(parsed =>
        {
            using var run = new GameRun(options.Read(parsed));
            bool isSound = true;
            for (int level = 1; level <= run.DesignedLevels; level++)
            {
                // Levels count from 1, and the minutes become seconds: the default 10 gives 600.
                var result = new Roamer(run).Roam(level, parsed.GetValue(minutes) * 60);
                Report.Print(result);
                // A bad level does not end the loop, so the later ones are still tried and
                // printed.
                isSound &= result is { Escape: null, Errors: 0 };
            }

            return isSound ? 0 : 1;
        });
        return command;
    }
}
